using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Sketchfall.Platform.Scenes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// Makes its object a physical body made of the colliders on it and below it. The body exists while the
/// component is enabled and active. After each physics step the body's world pose is written into the object's
/// transform (normally a root); a transform changed from code (a restore, a tween) moves the body there at once.
/// Mass is automatic: the colliders' areas times their densities.
/// </summary>
public sealed class Rigidbody2D : Component, IPhysicsSync
{
    private PhysicsWorld2D? physics;
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float gravityScale = 1f;
    private bool simulated = true;
    private bool isBullet;
    private Vector2 velocityWithoutBody;
    private float angularVelocityWithoutBody;
    private bool massPending;
    private Pose previousPose;
    private Pose currentPose;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (Body != null) Body.BodyType = value.ToAether();
        }
    }

    /// <summary>
    /// Multiplies the world's gravity for this body: 0 floats, negative rises. Changing it wakes the body, so a
    /// frozen item released by giving it gravity starts to fall even if it had fallen asleep.
    /// </summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (gravityScale == value) return;
            gravityScale = value;
            if (Body == null) return;
            Body.IgnoreGravity = UsesOwnGravity;
            if (bodyType == RigidbodyType2D.Dynamic) Body.Awake = true;
        }
    }

    /// <summary>Off: the body stays where it is, keeps its velocity for later, and neither collides nor is found by queries.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            if (Body != null) Body.Enabled = value;
        }
    }

    /// <summary>
    /// Swept collision against other dynamic bodies too (against static ones every body has it). Off by default: a
    /// drawn line turns it on, since without it a thin line falling onto an item passes through it from about
    /// 20 m/s; items among themselves are thick enough without it, and the swept pass costs on every contact.
    /// </summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            if (Body != null) Body.IsBullet = value;
        }
    }

    /// <summary>Draw the body between its last two step poses (<see cref="InterpolatedPosition"/>) rather than at the last one.</summary>
    public bool Interpolate { get; set; }

    /// <summary>Linear velocity of the centre of mass, world units per second.</summary>
    public Vector2 Velocity
    {
        get
        {
            ResetMassIfPending();
            return Body?.LinearVelocity.ToNumerics() ?? velocityWithoutBody;
        }
        set
        {
            ResetMassIfPending();
            if (Body != null) Body.LinearVelocity = value.ToAether();
            else velocityWithoutBody = value;
        }
    }

    /// <summary>Degrees per second, counter-clockwise, about the centre of mass.</summary>
    public float AngularVelocity
    {
        get
        {
            ResetMassIfPending();
            return Body != null ? Body.AngularVelocity * AetherConversions.RadiansToDegrees : angularVelocityWithoutBody;
        }
        set
        {
            ResetMassIfPending();
            if (Body != null) Body.AngularVelocity = value * AetherConversions.DegreesToRadians;
            else angularVelocityWithoutBody = value;
        }
    }

    /// <summary>The colliders' areas times their densities; 1 for a dynamic body without any, 0 while there is no body.</summary>
    public float Mass
    {
        get
        {
            ResetMassIfPending();
            return Body?.Mass ?? 0f;
        }
    }

    /// <summary>World position of the body's origin (its object's position). Setting it teleports the body.</summary>
    public Vector2 Position
    {
        get => Body?.Position.ToNumerics() ?? ObjectPosition;
        set
        {
            if (Body == null)
            {
                Transform.Position = new Vector3(value, Transform.Position.Z);
                return;
            }
            Body.SetTransform(value.ToAether(), Body.Rotation);
            AfterTeleport();
            WriteTransform(value, Transform.Rotation);
        }
    }

    /// <summary>World position of the body's centre of mass; its origin while it has no body.</summary>
    public Vector2 WorldCenterOfMass => Body?.WorldCenter.ToNumerics() ?? ObjectPosition;

    /// <summary>World rotation in degrees, counter-clockwise. Setting it teleports the body.</summary>
    public float Rotation
    {
        get => Body != null ? Body.Rotation * AetherConversions.RadiansToDegrees : Transform.Rotation;
        set
        {
            if (Body == null)
            {
                Transform.Rotation = value;
                return;
            }
            Body.SetTransform(Body.Position, value * AetherConversions.DegreesToRadians);
            AfterTeleport();
            WriteTransform(ObjectPosition, value);
        }
    }

    /// <summary>The position to draw: between the last two step poses by the engine's step fraction when <see cref="Interpolate"/> is on.</summary>
    public Vector2 InterpolatedPosition => Interpolate && Body != null
        ? Vector2.Lerp(previousPose.Position, currentPose.Position, Engine.FixedStepAlpha)
        : Position;

    /// <summary>The rotation to draw, in degrees; see <see cref="InterpolatedPosition"/>.</summary>
    public float InterpolatedRotation => Interpolate && Body != null
        ? float.Lerp(previousPose.Radians, currentPose.Radians, Engine.FixedStepAlpha) * AetherConversions.RadiansToDegrees
        : Rotation;

    /// <summary>False once the body has rested long enough to be put to sleep; contacts, velocities and teleports wake it.</summary>
    public bool IsAwake => Body?.Awake ?? false;

    internal Body? Body { get; private set; }

    /// <summary>True while the body writes its pose into the transform, so the transform's change is not taken for a teleport.</summary>
    internal bool IsWritingPose { get; private set; }

    private PhysicsWorld2D Physics => physics ??= PhysicsWorld2D.For(Engine);

    /// <summary>
    /// Aether has no gravity scale: a body with a scale other than 1 ignores the world's gravity and is pushed
    /// by its own share of it each step instead.
    /// </summary>
    private bool UsesOwnGravity => gravityScale != 1f;

    private Vector2 ObjectPosition
    {
        get
        {
            var position = Transform.Position;
            return new Vector2(position.X, position.Y);
        }
    }

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    protected internal override void OnEnable() => Sync();

    protected internal override void OnDisable() => Sync();

    void IPhysicsSync.Sync() => Sync();

    internal void MarkMassDirty()
    {
        if (massPending) return;
        massPending = true;
        Physics.QueueMassReset(this);
    }

    /// <summary>
    /// Also before any velocity is read or set: when the centre of mass moves, Aether keeps the body's motion by
    /// adding spin × shift to its velocity, so a spin given to a new line (whose origin lies far from its
    /// segments) before its mass was known would fling it sideways.
    /// </summary>
    internal void ResetMassIfPending()
    {
        if (!massPending) return;
        massPending = false;
        Body?.ResetMassData();
    }

    internal void ApplyScaledGravity(AetherVector2 gravity)
    {
        if (Body is not { Enabled: true, Awake: true } || bodyType != RigidbodyType2D.Dynamic || !UsesOwnGravity || gravityScale == 0f) return;
        // At the centre of mass: Aether's ApplyForce without a point pushes at the body's origin and would spin it.
        Body.ApplyForce(gravity * (Body.Mass * gravityScale), Body.WorldCenter);
    }

    internal void AfterStep()
    {
        if (Body == null) return;
        previousPose = currentPose;
        var pose = new Pose(Body.Position.ToNumerics(), Body.Rotation);
        if (pose == currentPose) return;
        currentPose = pose;
        WriteTransform(pose.Position, pose.Radians * AetherConversions.RadiansToDegrees);
    }

    /// <summary>The body exists exactly while the component is enabled and active; colliders below follow it on and off.</summary>
    private void Sync()
    {
        if (Physics.IsLocked)
        {
            Physics.Defer(this);
            return;
        }
        if (LiveNotified == (Body != null)) return;
        if (LiveNotified) CreateBody();
        else RemoveBody();
        // Colliders destroyed along with the body need no new home.
        if (GameObject.IsBeingDestroyed) return;
        foreach (var collider in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) collider.Sync();
        if (Body != null) RestoreVelocity();
    }

    private void CreateBody()
    {
        var body = Physics.World.CreateBody(ObjectPosition.ToAether(), Transform.Rotation * AetherConversions.DegreesToRadians, bodyType.ToAether());
        body.Tag = this;
        body.IsBullet = isBullet;
        body.IgnoreGravity = UsesOwnGravity;
        body.Enabled = simulated;
        Body = body;
        AfterTeleport();
        Physics.Register(this);
        Transform.Changed += OnTransformChanged;
    }

    /// <summary>The velocity kept while there was no body, given once the colliders and so the centre of mass are in place.</summary>
    private void RestoreVelocity()
    {
        Velocity = velocityWithoutBody;
        AngularVelocity = angularVelocityWithoutBody;
    }

    private void RemoveBody()
    {
        var body = Body!;
        velocityWithoutBody = body.LinearVelocity.ToNumerics();
        angularVelocityWithoutBody = body.AngularVelocity * AetherConversions.RadiansToDegrees;
        Transform.Changed -= OnTransformChanged;
        Physics.Unregister(this);
        Physics.World.Remove(body);
        Body = null;
        massPending = false;
    }

    private void OnTransformChanged(Transform _)
    {
        if (IsWritingPose || Body == null) return;
        Body.SetTransform(ObjectPosition.ToAether(), Transform.Rotation * AetherConversions.DegreesToRadians);
        AfterTeleport();
    }

    /// <summary>A teleported body starts afresh where it is: awake, and not drawn sliding over from where it was.</summary>
    private void AfterTeleport()
    {
        var body = Body!;
        if (bodyType != RigidbodyType2D.Static) body.Awake = true;
        currentPose = new Pose(body.Position.ToNumerics(), body.Rotation);
        previousPose = currentPose;
    }

    /// <summary>Puts the object at a world pose in one change of its transform, keeping its depth.</summary>
    private void WriteTransform(Vector2 position, float degrees)
    {
        var transform = Transform;
        var world = new Vector3(position, transform.Position.Z);
        IsWritingPose = true;
        try
        {
            if (transform.Parent == null) transform.SetLocalPose(world, degrees);
            else transform.SetLocalPose(transform.Parent.InverseTransformPoint(world), degrees - transform.Parent.Rotation);
        }
        finally
        {
            IsWritingPose = false;
        }
    }

    /// <summary>A body pose as Aether holds it, radians, so an unmoved body compares equal.</summary>
    private readonly record struct Pose(Vector2 Position, float Radians);
}
