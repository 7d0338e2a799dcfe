using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// Lets <see cref="Joint2D.Body"/> slide along one line through its <see cref="Joint2D.Anchor"/>, without turning,
/// relative to the world or the connected body: lifts, sliding shelves. Positions along the line are world units
/// from the authored pose (<see cref="DrivenJoint2D.Limits"/>); the motor drives the body at
/// <see cref="DrivenJoint2D.MotorSpeed"/> units per second once released.
/// </summary>
public sealed class SliderJoint2D : DrivenJoint2D
{
    /// <summary>Direction of the line, degrees counter-clockwise from +x, as authored (90 slides up and down).</summary>
    public float Angle { get; set; }

    /// <summary>The most force the motor gives (default 1000).</summary>
    public float MaxMotorForce
    {
        get => MaxMotorEffort;
        set => MaxMotorEffort = value;
    }

    private protected override Joint Create(AetherBody a, AetherBody b, BodyPose authoredA, BodyPose authoredB)
    {
        var localAxis = BodyPose.Rotate(BodyPose.Rotate(Vector2.UnitX, Angle * AetherConversions.DegreesToRadians), -authoredA.Radians);
        var slider = new PrismaticJoint(a, b, SharedAnchorOnA(authoredA, authoredB).ToAether(), Anchor.ToAether(), BodyPose.Rotate(localAxis, a.Rotation).ToAether())
        {
            ReferenceAngle = authoredB.Radians - authoredA.Radians,
        };
        if (UseLimits)
        {
            slider.SetLimits(Limits.X, Limits.Y);
            slider.LimitEnabled = true;
        }
        return slider;
    }

    private protected override void ApplyMotor(Joint made)
    {
        var slider = (PrismaticJoint)made;
        slider.MotorEnabled = MotorRuns;
        slider.MotorSpeed = MotorSpeed;
        slider.MaxMotorForce = MaxMotorEffort;
    }
}
