using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// The 2D physics of one engine, on Aether. Each fixed step it makes pending joints, drives movers, applies scaled
/// gravity, steps the simulation, writes the bodies' poses into their transforms, and after the components' fixed
/// updates tells them of the trigger and collision contacts that began. Bodies and colliders are created and
/// changed at once, so a collider added this frame can be queried this frame; only what is asked for while Aether
/// itself is stepping (from inside its callbacks) waits until the step is over. Same scene, same calls, same
/// results: every list here keeps insertion order.
/// </summary>
public sealed class PhysicsWorld2D : IFrameSystem
{
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Rigidbody2D> bodiesSnapshot = new();
    private readonly List<Rigidbody2D> massPending = new();
    private readonly List<IPhysicsSync> deferredSyncs = new();
    private readonly List<IBeforeStep> beforeStep = new();
    private readonly List<IBeforeStep> beforeStepSnapshot = new();
    private readonly ContactEventQueue contactEvents;
    private readonly OverlapQuery overlapQuery;
    private World world;
    private Body? ground;

    /// <summary>The world has stepped with something in it since it was made.</summary>
    private bool worldUsed;

    private PhysicsWorld2D(Engine engine)
    {
        Engine = engine;
        world = new World(new nkast.Aether.Physics2D.Common.Vector2(0f, -9.81f));
        contactEvents = new ContactEventQueue(world.ContactManager);
        overlapQuery = new OverlapQuery(this);
    }

    public Engine Engine { get; }

    /// <summary>World units per second squared; bodies scale it by their gravity scale.</summary>
    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToAether();
    }

    /// <summary>Friction of colliders that do not set their own, taken when they are attached.</summary>
    public float DefaultFriction { get; set; } = 0.4f;

    /// <summary>Bounciness of colliders that do not set their own, taken when they are attached.</summary>
    public float DefaultBounciness { get; set; }

    /// <summary>
    /// The Aether world. Once everything has left a world that has stepped (a level was unloaded), the next use
    /// gets a new one: Aether's broad phase and contact pools remember their history, so without this the same
    /// level played twice in one run would not replay bit for bit as it does in a fresh run.
    /// </summary>
    internal World World
    {
        get
        {
            if (worldUsed && !world.IsLocked && IsEmpty) Renew();
            return world;
        }
    }

    private bool IsEmpty => world.JointList.Count == 0 && world.BodyList.Count == (ground == null ? 0 : 1);

    internal bool IsLocked => World.IsLocked;

    /// <summary>Managed bytes Aether's own steps have allocated, so a measurement can tell its share from the engine's.</summary>
    internal long AllocatedInStepBytes { get; private set; }

    /// <summary>A static body at the origin with no shape, for joints pinned to the world.</summary>
    internal Body Ground => ground ??= World.CreateBody();

    /// <summary>The engine's physics world, added to it on first use.</summary>
    public static PhysicsWorld2D For(Engine engine)
    {
        var world = engine.GetSystem<PhysicsWorld2D>();
        if (world == null)
        {
            world = new PhysicsWorld2D(engine);
            engine.AddSystem(world);
        }
        return world;
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders whose shapes overlap or touch (closer than about 0.02)
    /// the shape of <paramref name="collider"/>, and returns how many it stored, at most the buffer's length.
    /// Never reports the collider itself, nor disabled colliders, nor colliders of bodies that are not simulated;
    /// other colliders of the same body are reported. A disabled query collider has no shape and finds nothing.
    /// Allocates nothing.
    /// </summary>
    public int Overlap(Collider2D collider, ContactFilter2D filter, Collider2D?[] results) =>
        overlapQuery.Run(collider, filter, results);

    /// <summary>As <see cref="Overlap"/>, for a shape that is in no body, at a world pose.</summary>
    internal int Overlap(nkast.Aether.Physics2D.Collision.Shapes.Shape shape, nkast.Aether.Physics2D.Common.Transform pose,
        ContactFilter2D filter, Collider2D?[] results) =>
        overlapQuery.Run(shape, pose, filter, results);

    /// <summary>As <see cref="Overlap"/>, for a convex polygon that is in no body, given by its corners at a world pose.</summary>
    internal int Overlap(ReadOnlySpan<nkast.Aether.Physics2D.Common.Vector2> corners, nkast.Aether.Physics2D.Common.Transform pose,
        ContactFilter2D filter, Collider2D?[] results) =>
        overlapQuery.Run(corners, pose, filter, results);

    void IFrameSystem.FixedStep(float dt)
    {
        ResetPendingMass();
        beforeStepSnapshot.Clear();
        beforeStepSnapshot.AddRange(beforeStep);
        foreach (var work in beforeStepSnapshot) work.BeforeStep(dt);
        var gravity = World.Gravity;
        foreach (var body in bodies) body.ApplyScaledGravity(gravity);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        World.Step(dt);
        AllocatedInStepBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        worldUsed |= world.BodyList.Count > 0;
        RunDeferredSyncs();
        bodiesSnapshot.Clear();
        bodiesSnapshot.AddRange(bodies);
        foreach (var body in bodiesSnapshot) body.AfterStep();
    }

    void IFrameSystem.AfterFixedStep() => contactEvents.Deliver();

    internal void Register(Rigidbody2D body) => bodies.Add(body);

    internal void Unregister(Rigidbody2D body) => bodies.Remove(body);

    /// <summary>Runs before every step, in the order registered, until unregistered.</summary>
    internal void RegisterBeforeStep(IBeforeStep work)
    {
        if (!beforeStep.Contains(work)) beforeStep.Add(work);
    }

    internal void UnregisterBeforeStep(IBeforeStep work) => beforeStep.Remove(work);

    /// <summary>
    /// Aether recomputes a body's mass over all its fixtures whenever one with density is added; colliders add
    /// theirs without density and ask for one reset here, so a line of n segments costs n, not n².
    /// </summary>
    internal void QueueMassReset(Rigidbody2D body) => massPending.Add(body);

    /// <summary>Aether refuses changes while it steps (its callbacks run then); such a sync runs right after the step.</summary>
    internal void Defer(IPhysicsSync sync) => deferredSyncs.Add(sync);

    private void Renew()
    {
        var renewed = new World(world.Gravity);
        contactEvents.Attach(renewed.ContactManager);
        world = renewed;
        ground = null;
        worldUsed = false;
    }

    private void ResetPendingMass()
    {
        foreach (var body in massPending) body.ResetMassIfPending();
        massPending.Clear();
    }

    private void RunDeferredSyncs()
    {
        for (var i = 0; i < deferredSyncs.Count; i++) deferredSyncs[i].Sync();
        deferredSyncs.Clear();
    }
}
