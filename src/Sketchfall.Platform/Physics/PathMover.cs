using System.Numerics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// Carries its object's body along a path at a steady speed: lifts and moving shelves. The body is made kinematic
/// (it pushes and carries dynamic bodies, nothing pushes it). The path starts where the object was placed and runs
/// through each of <see cref="Waypoints"/>, offsets from that start. As an <see cref="IMechanism"/> it waits at the
/// start until released; a restore puts it back there.
/// </summary>
public sealed class PathMover : Component, IMechanism, IBeforeStep
{
    private PhysicsWorld2D? physics;
    private Rigidbody2D? body;
    private Vector2? start;
    private float startRotation;
    private double travelled;
    private bool moving = true;

    /// <summary>The points after the start, as offsets from it in world units.</summary>
    public Vector2[] Waypoints { get; set; } = [];

    /// <summary>World units per second along the path.</summary>
    public float Speed { get; set; } = 2;

    public PathMode Mode { get; set; } = PathMode.PingPong;

    /// <summary>Points of the path in world space: the start, then every waypoint.</summary>
    public int TrackPointCount => Waypoints.Length + 1;

    /// <summary>True while the mover is released and goes along its path.</summary>
    public bool IsMoving => moving;

    private PhysicsWorld2D Physics => physics ??= PhysicsWorld2D.For(Engine);

    private Vector2 Origin => start ?? Position2D();

    public Vector2 TrackPoint(int index) => index == 0 ? Origin : Origin + Waypoints[index - 1];

    /// <summary>Stops where it is.</summary>
    public void Freeze()
    {
        moving = false;
        Stop();
    }

    public void Release() => moving = true;

    public void Restore()
    {
        moving = false;
        travelled = 0;
        Stop();
        if (body == null) return;
        body.Position = Origin;
        body.Rotation = startRotation;
        body.WakeUp();
    }

    protected internal override void OnEnable()
    {
        body = GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException($"{Name}: PathMover needs a Rigidbody2D on {Name}.");
        body.BodyType = RigidbodyType2D.Kinematic;
        if (start == null)
        {
            start = body.Position;
            startRotation = body.Rotation;
        }
        Physics.RegisterBeforeStep(this);
    }

    protected internal override void OnDisable() => Physics.UnregisterBeforeStep(this);

    /// <summary>A velocity that lands the body exactly on its next point of the path at the end of this step.</summary>
    void IBeforeStep.BeforeStep(float dt)
    {
        if (!moving || body == null || Waypoints.Length == 0) return;
        travelled += Speed * (double)dt;
        body.Velocity = (PointAt(travelled) - body.Position) / dt;
    }

    private void Stop()
    {
        if (body == null) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
    }

    /// <summary>The point <paramref name="distance"/> along the path, folded back or round as the mode says.</summary>
    private Vector2 PointAt(double distance)
    {
        var closed = Mode == PathMode.Loop;
        var length = 0.0;
        for (var i = 1; i < TrackPointCount; i++) length += Vector2.Distance(TrackPoint(i - 1), TrackPoint(i));
        if (closed) length += Vector2.Distance(TrackPoint(TrackPointCount - 1), Origin);
        if (length <= 0) return Origin;
        distance = Mode switch
        {
            PathMode.Once => Math.Min(distance, length),
            PathMode.PingPong => length - Math.Abs(distance % (2 * length) - length),
            _ => distance % length,
        };
        var segments = closed ? TrackPointCount : TrackPointCount - 1;
        for (var i = 0; i < segments; i++)
        {
            var from = TrackPoint(i);
            var to = TrackPoint((i + 1) % TrackPointCount);
            var piece = Vector2.Distance(from, to);
            if (distance <= piece || i == segments - 1) return piece > 0 ? Vector2.Lerp(from, to, (float)Math.Min(1, distance / piece)) : to;
            distance -= piece;
        }
        return Origin;
    }

    private Vector2 Position2D() => new(Transform.Position.X, Transform.Position.Y);
}
