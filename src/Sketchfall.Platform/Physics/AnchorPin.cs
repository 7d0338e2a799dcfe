using System.Numerics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Physics;

/// <summary>Keeps its object on a joint's anchor every frame, so a pin drawn there marks the pivot or the hook wherever the anchor is set.</summary>
public sealed class AnchorPin : Component
{
    /// <summary>The joint to follow; the first one on this object or above it unless set.</summary>
    public Joint2D? Joint { get; set; }

    /// <summary>Sit on the joint's other end (a rope's hook) rather than on the end on its body.</summary>
    public bool ConnectedEnd { get; set; }

    protected internal override void Start()
    {
        Joint ??= GameObject.GetComponentInParent<Joint2D>() ?? throw new InvalidOperationException($"{Name}: AnchorPin finds no joint on {Name} or above it.");
        LateUpdate();
    }

    protected internal override void LateUpdate()
    {
        if (Joint == null) return;
        var anchor = ConnectedEnd ? Joint.DrawnConnectedWorldAnchor : Joint.DrawnWorldAnchor;
        var position = Transform.Position;
        if (position.X != anchor.X || position.Y != anchor.Y) Transform.Position = new Vector3(anchor, position.Z);
    }
}
