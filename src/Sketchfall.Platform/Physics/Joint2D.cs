using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// Ties <see cref="Body"/> to <see cref="ConnectedBody"/>, or to the world when there is none. The Aether joint is
/// made right before the first physics step after the component is enabled (so every body of a scene exists by
/// then, whatever the file's order) and never during a step; it goes with the component or with either body.
/// Anchors and angles are taken from the poses the bodies had when the joint first needed them (the authored
/// ones), so a joint made again after a restore or a body coming back is the same joint. As a
/// <see cref="IMechanism"/> it freezes and releases its dynamic bodies like the game's live elements; a restore
/// puts them back and makes a fresh Aether joint, whose solver impulses start from zero, so a replay is the same.
/// </summary>
public abstract class Joint2D : Component, IMechanism, IPhysicsSync, IBeforeStep
{
    private PhysicsWorld2D? physics;
    private Rigidbody2D? body;
    private Joint? joint;
    private bool released = true;
    private bool madeOnce;
    private AuthoredBody? authoredBody;
    private AuthoredBody? authoredConnected;

    /// <summary>The body the joint holds: the <see cref="Rigidbody2D"/> on this object unless set.</summary>
    public Rigidbody2D? Body
    {
        get => body ?? GetComponent<Rigidbody2D>();
        set => body = value;
    }

    /// <summary>Where the joint holds <see cref="Body"/>, in that body's local space.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The other body; none pins <see cref="Body"/> to the world.</summary>
    public Rigidbody2D? ConnectedBody { get; set; }

    /// <summary>
    /// Off (the default): the two bodies pass through each other, so they may also overlap as placed. A level check
    /// for overlapping solids asks <see cref="Connects"/>.
    /// </summary>
    public bool CollideConnected { get; set; }

    /// <summary>The anchor on <see cref="Body"/> in world space, where it is now.</summary>
    public Vector2 WorldAnchor => AnchorInWorld(drawn: false);

    /// <summary>The joint's other end in world space, where it is now: for a hinge or a slider the same pivot.</summary>
    public Vector2 ConnectedWorldAnchor => ConnectedAnchorInWorld(drawn: false);

    /// <summary>Where <see cref="WorldAnchor"/> is drawn: between the last two steps when the body interpolates.</summary>
    public Vector2 DrawnWorldAnchor => AnchorInWorld(drawn: true);

    /// <summary>Where <see cref="ConnectedWorldAnchor"/> is drawn.</summary>
    public Vector2 DrawnConnectedWorldAnchor => ConnectedAnchorInWorld(drawn: true);

    /// <summary>True when these are the joint's two bodies (either way round) and the joint lets them overlap.</summary>
    public bool Connects(Rigidbody2D a, Rigidbody2D b) =>
        !CollideConnected && ConnectedBody != null && Body != null
        && ((a == Body && b == ConnectedBody) || (a == ConnectedBody && b == Body));

    /// <summary>Motors run only while released.</summary>
    protected bool IsReleased => released;

    private PhysicsWorld2D Physics => physics ??= PhysicsWorld2D.For(Engine);

    public void Freeze()
    {
        released = false;
        if (joint != null) ApplyMotor(joint);
        foreach (var held in Held())
        {
            if (held.BodyType != RigidbodyType2D.Dynamic) continue;
            held.GravityScale = 0;
            held.Velocity = Vector2.Zero;
            held.AngularVelocity = 0;
        }
    }

    /// <summary>Gravity back to 1, as the game releases its live elements.</summary>
    public void Release()
    {
        released = true;
        if (joint != null) ApplyMotor(joint);
        foreach (var held in Held())
        {
            if (held.BodyType == RigidbodyType2D.Dynamic) held.GravityScale = 1;
        }
    }

    public void Restore()
    {
        Capture();
        released = false;
        foreach (var authored in new[] { authoredBody, authoredConnected })
        {
            if (authored == null) continue;
            var held = authored.Body;
            if (held.BodyType == RigidbodyType2D.Dynamic) held.GravityScale = 0;
            held.Velocity = Vector2.Zero;
            held.AngularVelocity = 0;
            held.Position = authored.Position;
            held.Rotation = authored.Degrees;
            held.WakeUp();
        }
        // The next step makes a fresh one: Aether keeps its solver impulses inside the joint.
        DropJoint();
    }

    protected internal override void OnEnable() => Physics.RegisterBeforeStep(this);

    protected internal override void OnDisable()
    {
        Physics.UnregisterBeforeStep(this);
        DropJoint();
    }

    /// <summary>The Aether joint between <paramref name="a"/> (the connected body or the ground) and <paramref name="b"/> (<see cref="Body"/>), placed by their authored poses.</summary>
    private protected abstract Joint Create(nkast.Aether.Physics2D.Dynamics.Body a, nkast.Aether.Physics2D.Dynamics.Body b, BodyPose authoredA, BodyPose authoredB);

    /// <summary>Turns the motor on while released and it is wanted; a joint without a motor does nothing.</summary>
    private protected virtual void ApplyMotor(Joint made)
    {
    }

    /// <summary>For a motor property changed at run time: applied to the joint at once.</summary>
    private protected void MotorChanged()
    {
        if (joint != null) ApplyMotor(joint);
    }

    /// <summary>The authored pose of the connected body, or the world's origin.</summary>
    private protected BodyPose AuthoredConnectedPose => authoredConnected?.Pose ?? default;

    /// <summary>Degrees the body was turned relative to the connected body (or the world) as authored; null until captured, when it is where it was authored.</summary>
    private protected float? AuthoredTurn => authoredBody == null ? null : (authoredBody.Pose.Radians - AuthoredConnectedPose.Radians) * AetherConversions.RadiansToDegrees;

    /// <summary>Where a body is now, or where it is drawn.</summary>
    private protected static BodyPose PoseOf(Rigidbody2D held, bool drawn = false) => drawn
        ? new(held.InterpolatedPosition, held.InterpolatedRotation * AetherConversions.DegreesToRadians)
        : new(held.Position, held.Rotation * AetherConversions.DegreesToRadians);

    private protected virtual Vector2 ConnectedAnchorInWorld(bool drawn) => AnchorInWorld(drawn);

    private Vector2 AnchorInWorld(bool drawn) =>
        Body is { } held ? PoseOf(held, drawn).ToWorld(Anchor) : new Vector2(Transform.Position.X, Transform.Position.Y);

    void IBeforeStep.BeforeStep(float dt)
    {
        if (joint is { World: not null }) return;
        joint = null;
        var held = Body ?? throw new InvalidOperationException($"{Name}: {GetType().Name} has no body: add a Rigidbody2D to {Name} or set Body.");
        var connected = ConnectedBody;
        if (held.Body == null || (connected != null && connected.Body == null))
        {
            // A body switched off later takes the joint with it and brings it back when it returns.
            if (madeOnce) return;
            var missing = held.Body == null ? held : connected!;
            throw new InvalidOperationException($"{Name}: {GetType().Name} needs the body of '{missing.Name}', which is not in the world (inactive, disabled or destroyed).");
        }
        Capture();
        var made = Create(connected?.Body ?? Physics.Ground, held.Body, AuthoredConnectedPose, authoredBody!.Pose);
        made.CollideConnected = CollideConnected;
        ApplyMotor(made);
        Physics.World.Add(made);
        joint = made;
        madeOnce = true;
    }

    void IPhysicsSync.Sync() => DropJoint();

    private void DropJoint()
    {
        if (joint == null) return;
        if (Physics.IsLocked)
        {
            Physics.Defer(this);
            return;
        }
        if (joint.World != null) Physics.World.Remove(joint);
        joint = null;
    }

    /// <summary>The first time the joint needs them: the bodies' poses before anything moved them.</summary>
    private void Capture()
    {
        if (authoredBody != null) return;
        var held = Body!;
        authoredBody = new AuthoredBody(held, held.Position, held.Transform.Rotation);
        if (ConnectedBody is { } connected) authoredConnected = new AuthoredBody(connected, connected.Position, connected.Transform.Rotation);
    }

    private IEnumerable<Rigidbody2D> Held()
    {
        if (Body is { } held) yield return held;
        if (ConnectedBody is { } connected) yield return connected;
    }

    /// <summary>The rotation in degrees as the transform holds it, so a restore gives the body exactly the radians it was made with.</summary>
    private sealed record AuthoredBody(Rigidbody2D Body, Vector2 Position, float Degrees)
    {
        public BodyPose Pose => new(Position, Degrees * AetherConversions.DegreesToRadians);
    }
}
