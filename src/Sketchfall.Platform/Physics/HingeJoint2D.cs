using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// Pins <see cref="Joint2D.Body"/> at its <see cref="Joint2D.Anchor"/> to the world or to the connected body, free
/// to turn about it: seesaws, doors, pendulums, windmills. Angles are degrees counter-clockwise from the authored
/// pose; the motor turns the body at <see cref="MotorSpeed"/> once released, with at most <see cref="MaxMotorTorque"/>.
/// <see cref="DrivenJoint2D.Limits"/> and <see cref="DrivenJoint2D.MotorSpeed"/> are degrees and degrees per second.
/// </summary>
public sealed class HingeJoint2D : DrivenJoint2D
{
    /// <summary>The most torque the motor gives (default 1000).</summary>
    public float MaxMotorTorque
    {
        get => MaxMotorEffort;
        set => MaxMotorEffort = value;
    }

    /// <summary>The body's turn from its authored pose relative to the connected body (or the world), degrees.</summary>
    public float JointAngle => AuthoredTurn is { } authored ? Body!.Rotation - (ConnectedBody?.Rotation ?? 0) - authored : 0;

    private protected override Joint Create(AetherBody a, AetherBody b, BodyPose authoredA, BodyPose authoredB)
    {
        var hinge = new RevoluteJoint(a, b, SharedAnchorOnA(authoredA, authoredB).ToAether(), Anchor.ToAether())
        {
            ReferenceAngle = authoredB.Radians - authoredA.Radians,
        };
        if (UseLimits)
        {
            hinge.SetLimits(Limits.X * AetherConversions.DegreesToRadians, Limits.Y * AetherConversions.DegreesToRadians);
            hinge.LimitEnabled = true;
        }
        return hinge;
    }

    private protected override void ApplyMotor(Joint made)
    {
        var hinge = (RevoluteJoint)made;
        hinge.MotorEnabled = MotorRuns;
        hinge.MotorSpeed = MotorSpeed * AetherConversions.DegreesToRadians;
        hinge.MaxMotorTorque = MaxMotorEffort;
    }
}
