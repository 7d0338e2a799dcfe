using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Sketchfall.Platform.Physics;

/// <summary>A joint with limits and a motor that runs only once the attempt is released (<see cref="IMechanism.Release"/>).</summary>
public abstract class DrivenJoint2D : Joint2D
{
    private bool useMotor;
    private float motorSpeed;
    private float maxMotorEffort = 1000;

    /// <summary>Keep the joint within <see cref="Limits"/>.</summary>
    public bool UseLimits { get; set; }

    /// <summary>Lowest and highest position of the joint, from the authored pose.</summary>
    public Vector2 Limits { get; set; }

    /// <summary>Drive the joint once the attempt is released.</summary>
    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            MotorChanged();
        }
    }

    /// <summary>The speed the motor holds, counter-clockwise or along the axis.</summary>
    public float MotorSpeed
    {
        get => motorSpeed;
        set
        {
            motorSpeed = value;
            MotorChanged();
        }
    }

    /// <summary>The motor's strength: torque for a hinge, force for a slider.</summary>
    private protected float MaxMotorEffort
    {
        get => maxMotorEffort;
        set
        {
            maxMotorEffort = value;
            MotorChanged();
        }
    }

    /// <summary>The anchor of the body as the connected body (or the world) sees it in the authored poses: the pivot both share.</summary>
    private protected Vector2 SharedAnchorOnA(BodyPose authoredA, BodyPose authoredB) => authoredA.ToLocal(authoredB.ToWorld(Anchor));

    private protected bool MotorRuns => useMotor && IsReleased;

    /// <summary>Applies the motor to the Aether joint; <paramref name="made"/> is the subclass's own kind of joint.</summary>
    private protected abstract override void ApplyMotor(Joint made);
}
