using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// Keeps <see cref="Joint2D.Body"/>'s anchor at a distance from a point: a rope (at most <see cref="Distance"/>,
/// slack allowed) or, with <see cref="MaxDistanceOnly"/> off, a rod (exactly that distance). The point is on the
/// connected body, or fixed in the world.
/// </summary>
public sealed class DistanceJoint2D : Joint2D
{
    private Vector2? pin;

    /// <summary>
    /// The other end: in the connected body's local space; with no connected body, in this object's local space as
    /// authored, and fixed in the world from then on (a rope object placed at its hook needs [0, 0]).
    /// </summary>
    public Vector2 ConnectedAnchor { get; set; }

    /// <summary>The rope's length or the rod's; 0 (the default) takes the distance between the anchors as authored.</summary>
    public float Distance { get; set; }

    /// <summary>On (the default): a rope, which only stops the body going further. Off: a rod.</summary>
    public bool MaxDistanceOnly { get; set; } = true;


    private protected override Joint Create(AetherBody a, AetherBody b, BodyPose authoredA, BodyPose authoredB)
    {
        Vector2 localA;
        if (ConnectedBody != null)
        {
            localA = ConnectedAnchor;
        }
        else
        {
            pin ??= WorldPin();
            localA = pin.Value;
        }
        var length = Distance > 0 ? Distance : Vector2.Distance(authoredA.ToWorld(localA), authoredB.ToWorld(Anchor));
        if (MaxDistanceOnly) return new RopeJoint(a, b, localA.ToAether(), Anchor.ToAether()) { MaxLength = length };
        return new DistanceJoint(a, b, localA.ToAether(), Anchor.ToAether()) { Length = length };
    }

    private protected override Vector2 ConnectedAnchorInWorld(bool drawn) =>
        ConnectedBody is { } connected ? PoseOf(connected, drawn).ToWorld(ConnectedAnchor) : pin ?? WorldPin();

    private Vector2 WorldPin()
    {
        var world = Transform.TransformPoint(new Vector3(ConnectedAnchor, 0));
        return new Vector2(world.X, world.Y);
    }
}
