/*
 * Checks the physics world as a whole: how it is shared per engine, whether it is deterministic,
 * and how it copes with objects created in the middle of a step. The tests build a fresh
 * PhysicsScene, advance its engine by whole frames and then read poses, velocities and masses back
 * from the bodies. No state is shared between tests.
 */
using System.Numerics;
using Sketchfall.Platform;
using Sketchfall.Platform.Physics;
using Xunit;

namespace Sketchfall.Tests.Platform.Physics;

public class PhysicsWorld2DTests
{
    [Fact]
    public void OneWorldPerEngineWithEarthGravityUntilTheSceneSetsItsOwn()
    {
        var scene = new PhysicsScene();
        Assert.Same(scene.World, PhysicsWorld2D.For(scene.Engine));
        Assert.Same(scene.World, scene.Engine.GetSystem<PhysicsWorld2D>());
        Assert.Equal(new Vector2(0, -9.81f), scene.World.Gravity);

        scene.World.Gravity = new Vector2(2, 0);
        var body = scene.Circle(Vector2.Zero);
        // Sixty steps of 1/60 s under a gravity of 2 along x make one second of acceleration,
        // hence 2 m/s.
        scene.Engine.Step(60);

        Assert.Equal(2f, body.Velocity.X, 1e-3f);
        Assert.Equal(0f, body.Velocity.Y);
    }

    [Fact]
    public void TheSameSceneSteppedTwiceGivesBitIdenticalPoses()
    {
        // The two calls share nothing, and the lists are compared without a tolerance, so a
        // difference in the last bit of one float fails the test.
        Assert.Equal(Trace(), Trace());

        static List<float> Trace()
        {
            var scene = new PhysicsScene();
            scene.Floor(top: -10);
            scene.StaticBox(new Vector2(-3, -6), new Vector2(4, 0.3f), rotation: -20);
            var bodies = Enumerable.Range(0, 6).Select(i => scene.Circle(new Vector2(-4 + i * 1.3f, -9.4f + (i % 2) * 3))).ToList();
            // The fixed seed gives both runs the same wavy line; an unseeded Random would make the
            // traces differ by themselves.
            var random = new Random(7);
            var points = new List<Vector2> { new(-3, 8) };
            for (var i = 0; i < 30; i++) points.Add(points[^1] + new Vector2(0.2f, (float)random.NextDouble() * 0.2f - 0.1f));
            bodies.Add(scene.Line(points));
            bodies[^1].AngularVelocity = 40;

            var trace = new List<float>();
            for (var frame = 0; frame < 300; frame++)
            {
                scene.Engine.Step();
                foreach (var body in bodies) trace.AddRange([body.Position.X, body.Position.Y, body.Rotation, body.Velocity.X, body.Velocity.Y]);
            }
            return trace;
        }
    }

    [Fact]
    public void BodiesAndCollidersAddedWhileAetherStepsAreCreatedRightAfterTheStep()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor(top: 0);
        scene.Circle(new Vector2(0, 1), radius: 0.5f);
        Rigidbody2D? spawned = null;
        // This handler runs inside the step, when the world is locked and bodies cannot be
        // created, so the new body still reports a mass of 0. Returning true lets the contact go
        // ahead.
        floor.Fixture!.OnCollision += (_, _, _) =>
        {
            var gameObject = scene.Object("Spawned", new Vector2(5, 5));
            gameObject.AddComponent<BoxCollider2D>();
            spawned = gameObject.AddComponent<Rigidbody2D>();
            Assert.True(scene.World.IsLocked);
            Assert.Equal(0f, spawned.Mass);
            return true;
        };

        scene.Engine.Step(60);

        Assert.NotNull(spawned);
        Assert.Equal(1f, spawned.Mass, 1e-4f);
        Assert.Same(spawned, spawned.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
        Assert.True(spawned.Position.Y < 5);
    }
}
