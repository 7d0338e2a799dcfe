/*
 * Checks a body that travels along waypoints at a constant speed, then stops, turns back or loops
 * round to its start as its PathMode says. Lift builds the shelf for the travelling tests, and
 * StepTo runs the engine to a total step count, so expected positions follow from steps and speed.
 * Freeze, Release and Restore control the mover, and steps spent frozen don't count towards the
 * path.
 */
using System.Numerics;
using Sketchfall.Platform.Physics;
using Xunit;

namespace Sketchfall.Tests.Platform.Physics;

public class PathMoverTests
{
    /// <summary>A shelf at (0, 0) going 3 up then 4 right, at 2 units per second: 7 units, 210 steps one way (30 a unit).</summary>
    private static (PhysicsScene Scene, PathMover Mover, Rigidbody2D Body, PhysicsSteps Steps) Lift(PathMode mode)
    {
        var scene = new PhysicsScene();
        var shelf = scene.Object("Shelf", Vector2.Zero);
        shelf.AddComponent<BoxCollider2D>().Size = new Vector2(3, 0.5f);
        var body = shelf.AddComponent<Rigidbody2D>();
        // The body has to be there before the mover, because adding a mover without one throws.
        // Nothing here sets the body's type; the mover makes it kinematic.
        var mover = shelf.AddComponent<PathMover>();
        mover.Waypoints = [new Vector2(0, 3), new Vector2(4, 3)];
        mover.Speed = 2;
        mover.Mode = mode;
        return (scene, mover, body, PhysicsSteps.Of(scene.Engine));
    }

    /// <summary>
    /// The target is a total, so later calls pass sums such as 60 + 75, and one already reached
    /// runs nothing.
    /// </summary>
    private static void StepTo(PhysicsScene scene, PhysicsSteps counter, int steps)
    {
        while (counter.Count < steps) scene.Engine.Step();
    }

    [Theory]
    [InlineData(PathMode.Once, 75, 0, 2.5f)]
    [InlineData(PathMode.Once, 120, 1, 3)]
    [InlineData(PathMode.Once, 210, 4, 3)]
    [InlineData(PathMode.Once, 400, 4, 3)]
    [InlineData(PathMode.PingPong, 210, 4, 3)]
    [InlineData(PathMode.PingPong, 300, 1, 3)]
    [InlineData(PathMode.PingPong, 420, 0, 0)]
    [InlineData(PathMode.PingPong, 480, 0, 2)]
    [InlineData(PathMode.Loop, 285, 2, 1.5f)]
    [InlineData(PathMode.Loop, 360, 0, 0)]
    [InlineData(PathMode.Loop, 405, 0, 1.5f)]
    public void The_mover_goes_along_its_path_at_its_speed_and_on_as_its_mode_says(PathMode mode, int steps, float x, float y)
    {
        var (scene, _, body, counter) = Lift(mode);

        // At 30 steps a unit, PingPong after 300 steps has gone 10 units, 7 out and 3 back, to (1,
        // 3). Loop closes with the straight 5 units from (4, 3) to the start, so 285 steps, or 9.5
        // units, end halfway along it at (2, 1.5).
        StepTo(scene, counter, steps);

        Assert.Equal(x, body.Position.X, 0.01f);
        Assert.Equal(y, body.Position.Y, 0.01f);
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
    }

    [Fact]
    public void A_frozen_mover_waits_at_its_start_until_released_and_a_restore_takes_it_back_there()
    {
        var (scene, mover, body, counter) = Lift(PathMode.PingPong);
        var track = Enumerable.Range(0, mover.TrackPointCount).Select(mover.TrackPoint).ToArray();

        mover.Freeze();
        StepTo(scene, counter, 60);
        Assert.Equal(Vector2.Zero, body.Position);
        Assert.False(mover.IsMoving);

        mover.Release();
        StepTo(scene, counter, 60 + 75);
        Assert.Equal(2.5f, body.Position.Y, 0.01f);

        mover.Restore();
        Assert.Equal(Vector2.Zero, body.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);
        // Restore also leaves the mover waiting: 65 more steps don't move it until the next
        // Release.
        StepTo(scene, counter, 200);
        Assert.Equal(Vector2.Zero, body.Position);
        // The track stays where it was authored while the body travels it.
        Assert.Equal(track, Enumerable.Range(0, mover.TrackPointCount).Select(mover.TrackPoint));
        Assert.Equal([Vector2.Zero, new Vector2(0, 3), new Vector2(4, 3)], track);

        mover.Release();
        StepTo(scene, counter, 200 + 75);
        Assert.Equal(2.5f, body.Position.Y, 0.01f);
    }

    [Fact]
    public void A_lift_carries_a_cake_resting_on_it_up()
    {
        var (scene, mover, body, counter) = Lift(PathMode.Once);
        mover.Waypoints = [new Vector2(0, 3)];
        // Resting height: half the shelf's thickness, 0.25, plus the radius 0.6. The lift arrives
        // after 90 steps, leaving 30 for the cake to settle at 3.85.
        var cake = scene.Circle(new Vector2(0, 0.85f), radius: 0.6f);

        StepTo(scene, counter, 120);

        Assert.Equal(3, body.Position.Y, 0.01f);
        Assert.Equal(3.85f, cake.Position.Y, 0.05f);
        Assert.Equal(0, cake.Position.X, 0.05f);
    }

    [Fact]
    public void A_mover_without_a_body_is_an_error_naming_its_object()
    {
        var scene = new PhysicsScene();
        var error = Assert.Throws<InvalidOperationException>(() => scene.Object("Lift", Vector2.Zero).AddComponent<PathMover>());
        Assert.Contains("Lift", error.Message);
    }
}
