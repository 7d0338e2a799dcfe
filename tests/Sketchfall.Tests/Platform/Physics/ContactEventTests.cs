/*
 * Checks how contacts found by the physics step reach components: triggers through
 * OnTriggerEnter2D, solids through OnCollisionEnter2D. A ContactLog goes on the objects of
 * interest, a body drops under gravity, and the engine is stepped until the shapes have met; the
 * log then shows what its object was told. It also notes at each call whether physics was still
 * stepping or the world locked, because a receiver may change the world from inside the call.
 */
using System.Numerics;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Scenes;
using Xunit;

namespace Sketchfall.Tests.Platform.Physics;

public class ContactEventTests
{
    private sealed class ContactLog : Component, ITriggerEnter2D, ICollisionEnter2D
    {
        public List<Collider2D> Triggers { get; } = new();

        public List<Collision2D> Collisions { get; } = new();

        /// <summary>What the world looked like each time this was told: physics stepping, or free to change.</summary>
        public List<bool> ToldWhileStepping { get; } = new();

        public Action<Collider2D>? OnTrigger { get; set; }

        public void OnTriggerEnter2D(Collider2D other)
        {
            Triggers.Add(other);
            // Read before OnTrigger runs, so the handler's own changes can't affect the note.
            ToldWhileStepping.Add(Engine.IsInFixedStep || PhysicsWorld2D.For(Engine).IsLocked);
            OnTrigger?.Invoke(other);
        }

        public void OnCollisionEnter2D(Collision2D collision)
        {
            Collisions.Add(collision);
            ToldWhileStepping.Add(Engine.IsInFixedStep || PhysicsWorld2D.For(Engine).IsLocked);
        }
    }

    [Fact]
    public void TriggerEnterIsToldOnceAfterTheStepToTheTriggerAndToTheBodyThatEntered()
    {
        var scene = new PhysicsScene();
        var mouth = scene.StaticBox(new Vector2(0, 0), new Vector2(3, 2), name: "Mouth");
        mouth.IsTrigger = true;
        var mouthLog = mouth.AddComponent<ContactLog>();
        var cake = scene.Circle(new Vector2(0, 3), radius: 0.5f);
        var cakeLog = cake.AddComponent<ContactLog>();

        var framesToEnter = 0;
        // The cap of 60 frames ends the loop when no event comes, and the range check below then
        // fails instead of the test hanging.
        while (mouthLog.Triggers.Count == 0 && framesToEnter < 60)
        {
            scene.Engine.Step(1);
            framesToEnter++;
        }
        // The disc goes on falling through the trigger, which doesn't stop it; a second report
        // during this time would break the one-element comparisons below.
        scene.Engine.Step(60);

        // 1.5 down at 9.81: the disc's edge reaches the trigger after about 0.55 s.
        Assert.InRange(framesToEnter, 30, 36);
        Assert.Equal([cake.GetComponent<CircleCollider2D>()!], mouthLog.Triggers);
        Assert.Equal([mouth], cakeLog.Triggers);
        Assert.Empty(mouthLog.Collisions);
        Assert.Empty(cakeLog.Collisions);
        Assert.All(mouthLog.ToldWhileStepping.Concat(cakeLog.ToldWhileStepping), Assert.False);
    }

    [Fact]
    public void SolidsTellCollisionEnterToBothSidesAndNoTriggerEnter()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor(top: 0);
        var floorLog = floor.AddComponent<ContactLog>();
        var cake = scene.Circle(new Vector2(0, 2), radius: 0.5f);
        var cakeCollider = cake.GetComponent<CircleCollider2D>()!;
        var cakeLog = cake.AddComponent<ContactLog>();

        scene.Engine.Step(120);

        // Single also rules out repeats while the cake rests on the floor for the remaining steps.
        var floorSide = Assert.Single(floorLog.Collisions);
        Assert.Same(floor, floorSide.Collider);
        Assert.Same(cakeCollider, floorSide.Other);
        // The velocity is that of the other side as seen from the collider: after a fall of 1.5
        // the cake arrives at about -√(2 · 9.81 · 1.5) = -5.4, and the cake's own side sees the
        // opposite sign.
        Assert.True(floorSide.RelativeVelocity.Y < -5f);
        var cakeSide = Assert.Single(cakeLog.Collisions);
        Assert.Same(cakeCollider, cakeSide.Collider);
        Assert.Same(floor, cakeSide.Other);
        Assert.Equal(-floorSide.RelativeVelocity, cakeSide.RelativeVelocity);
        Assert.Empty(floorLog.Triggers);
        Assert.Empty(cakeLog.Triggers);
    }

    [Fact]
    public void AColliderOnAChildTellsItsOwnObjectAndItsBodyObject()
    {
        var scene = new PhysicsScene();
        var mouth = scene.StaticBox(new Vector2(0, 0), new Vector2(3, 2), name: "Mouth");
        mouth.IsTrigger = true;
        var item = scene.Object("Item", new Vector2(0, 2));
        var itemLog = item.AddComponent<ContactLog>();
        var shape = scene.Object("Shape", new Vector2(0, 2), parent: item.Transform);
        var shapeLog = shape.AddComponent<ContactLog>();
        shape.AddComponent<CircleCollider2D>();
        // The body sits on the parent and the circle on the child, so the one contact must reach
        // the logs of both objects.
        item.AddComponent<Rigidbody2D>();

        scene.Engine.Step(60);

        Assert.Equal([mouth], itemLog.Triggers);
        Assert.Equal([mouth], shapeLog.Triggers);
    }

    [Fact]
    public void AReceiverMaySwitchTheOtherOffAndChangeTheWorldAsItIsTold()
    {
        var scene = new PhysicsScene();
        var mouth = scene.StaticBox(new Vector2(0, 0), new Vector2(3, 2), name: "Mouth");
        mouth.IsTrigger = true;
        var mouthLog = mouth.AddComponent<ContactLog>();
        var cake = scene.Circle(new Vector2(0, 3), radius: 0.5f);
        mouthLog.OnTrigger = other =>
        {
            // The body is fetched first, so the handler doesn't depend on what a disabled collider
            // answers.
            var body = other.AttachedRigidbody!;
            other.Enabled = false;
            body.Simulated = false;
            scene.StaticBox(new Vector2(10, 0), Vector2.One, name: "Crumb");
        };

        scene.Engine.Step(60);

        Assert.Single(mouthLog.Triggers);
        Assert.False(cake.GetComponent<CircleCollider2D>()!.Enabled);
        // With Simulated off the body must hang where it was told to stop, so ten more steps leave
        // its position exactly equal.
        var stoppedAt = cake.Position;
        scene.Engine.Step(10);
        Assert.Equal(stoppedAt, cake.Position);
    }
}
