using System.Numerics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Play;

/// <summary>
/// Keeps a shadow under its parent as if lit from straight above: at the same offset below it and unturned,
/// however the parent rolls. It shrinks with the parent, so an eaten cake takes its shadow along.
/// </summary>
public sealed class UprightShadow : Component
{
    /// <summary>World units from the parent's centre to the shadow's, before the parent's scale.</summary>
    public Vector2 offset = new(0.06f, -0.2f);

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        var centre = parent.Position;
        var scale = parent.LossyScale.X;
        Transform.Position = new Vector3(centre.X + offset.X * scale, centre.Y + offset.Y * scale, Transform.Position.Z);
        Transform.Rotation = 0;
    }
}
