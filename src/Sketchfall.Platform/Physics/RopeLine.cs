using System.Numerics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Physics;

/// <summary>Draws a distance joint as the <see cref="LineRenderer"/> on its object, kept on the joint's two anchors every frame.</summary>
public sealed class RopeLine : Component
{
    private LineRenderer? line;

    /// <summary>The rope or rod to draw; the one on this object unless set.</summary>
    public DistanceJoint2D? Joint { get; set; }

    protected internal override void Start()
    {
        Joint ??= GetComponent<DistanceJoint2D>() ?? throw new InvalidOperationException($"{Name}: RopeLine needs a DistanceJoint2D on {Name} or a Joint.");
        line = GetComponent<LineRenderer>() ?? throw new InvalidOperationException($"{Name}: RopeLine needs a LineRenderer on {Name}.");
        line.UseWorldSpace = true;
        line.PositionCount = 2;
        LateUpdate();
    }

    protected internal override void LateUpdate()
    {
        if (line == null || Joint == null) return;
        Place(0, Joint.DrawnConnectedWorldAnchor);
        Place(1, Joint.DrawnWorldAnchor);
    }

    /// <summary>Only a moved end counts as a change, so a rope at rest costs the host no new mesh.</summary>
    private void Place(int index, Vector2 point)
    {
        var position = new Vector3(point, 0);
        if (line!.GetPosition(index) != position) line.SetPosition(index, position);
    }
}
