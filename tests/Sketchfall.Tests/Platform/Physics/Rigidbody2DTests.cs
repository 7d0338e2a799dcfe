/*
 * Checks how a Rigidbody2D turns its settings into motion and keeps its pose in line with its
 * Transform. The tests place a body through PhysicsScene, change one or two settings, step the
 * engine a known number of frames and compare with values worked out by hand. At 60 frames a
 * second a frame is taken as one physics step of 1/60 s, and the expected numbers rest on that.
 * Angles and angular velocities are in degrees.
 */
using System.Numerics;
using Sketchfall.Platform.Physics;
using Xunit;

namespace Sketchfall.Tests.Platform.Physics;

public class Rigidbody2DTests
{
    private const float Step = 1f / 60;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(-0.25f)]
    [InlineData(0f)]
    public void GravityScaleScalesTheFall(float scale)
    {
        var scene = new PhysicsScene();
        var body = scene.Circle(new Vector2(0, 0));
        body.GravityScale = scale;

        scene.Engine.Step(30);

        // Semi-implicit Euler, as Aether integrates: v_n = n h g s, y_n = h² g s n (n + 1) / 2.
        var g = -9.81f * scale;
        // At scale 1, thirty steps give -4.905 m/s and a fall of about 1.267 m; the exact integral
        // would be 1.226 m, so the discrete sum is needed to meet the tolerance.
        Assert.Equal(30 * Step * g, body.Velocity.Y, 1e-3f);
        Assert.Equal(Step * Step * g * 30 * 31 / 2, body.Position.Y, 1e-3f);
        Assert.Equal(body.Position.Y, body.Transform.Position.Y);
        Assert.Equal(0f, body.Velocity.X);
    }

    /// <summary>
    /// The box sits 5 to the right of the object's origin. A gravity force applied at the origin
    /// would act on a lever of 5 and start a spin, so an angular velocity of exactly 0 shows that
    /// it acts at the centre of mass.
    /// </summary>
    [Fact]
    public void ScaledGravityPullsAtTheCentreOfMassSoAnOffCentreBodyDoesNotSpin()
    {
        var scene = new PhysicsScene();
        var body = scene.Object("Lopsided", Vector2.Zero);
        var box = body.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1, 0.1f);
        box.Offset = new Vector2(5, 0);
        var rigidbody = body.AddComponent<Rigidbody2D>();
        rigidbody.GravityScale = 0.5f;

        scene.Engine.Step(30);

        Assert.Equal(0f, rigidbody.AngularVelocity);
        Assert.Equal(30 * Step * -9.81f * 0.5f, rigidbody.Velocity.Y, 1e-3f);
    }

    /// <summary>
    /// With the body added first, its mass and centre of mass must follow as segments arrive; with
    /// it added last, they come from all three at once. Both orders have to end in the same motion.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpinGivenToANewLineTurnsItAboutItsSegmentsWithoutFlingingIt(bool bodyAddedLast)
    {
        var scene = new PhysicsScene();
        // As drawn: the line object sits at the origin, its segments far from it.
        var line = scene.Object("Line", Vector2.Zero);
        var body = bodyAddedLast ? null : line.AddComponent<Rigidbody2D>();
        for (var i = 0; i < 3; i++)
        {
            var segment = scene.Object("Collider", new Vector2(20.5f + i, 15), parent: line.Transform);
            segment.AddComponent<BoxCollider2D>().Size = new Vector2(1, 0.1f);
        }
        body ??= line.AddComponent<Rigidbody2D>();
        // Without gravity, any linear velocity at the end can only have come from the spin.
        body.GravityScale = 0;
        body.AngularVelocity = 180;

        scene.Engine.Step(60);

        Assert.Equal(0f, body.Velocity.Length(), 1e-3f);
        // The segments are centred at x 20.5, 21.5 and 22.5, so the middle one lies on the centre
        // of mass and stays put through the half turn. A turn about the line object's origin would
        // have carried it to (-21.5, -15).
        var middle = line.GetComponentsInChildren<BoxCollider2D>()[1].Bounds.Center;
        Assert.Equal(21.5f, middle.X, 0.05f);
        Assert.Equal(15f, middle.Y, 0.05f);
    }

    [Fact]
    public void ChangingGravityScaleWakesASleepingBodySoAFrozenItemFallsWhenReleased()
    {
        var scene = new PhysicsScene();
        var item = scene.Circle(new Vector2(0, 5));
        item.GravityScale = 0;
        // A second and a half without motion is long enough for the body to fall asleep, which the
        // next line confirms before the wake-up is tested.
        scene.Engine.Step(90);
        Assert.False(item.IsAwake);

        item.GravityScale = 1;
        scene.Engine.Step(10);

        // Ten steps of full gravity give about -1.6 m/s, while a body still asleep would have
        // stayed at 0.
        Assert.True(item.Velocity.Y < -1f);
        Assert.True(item.Position.Y < 5f);
    }

    [Fact]
    public void NotSimulatedFreezesTheBodyWhereItIsAndResumesWithItsVelocity()
    {
        var scene = new PhysicsScene();
        var body = scene.Circle(new Vector2(0, 0));
        scene.Engine.Step(10);
        var (position, velocity) = (body.Position, body.Velocity);

        body.Simulated = false;
        scene.Engine.Step(30);
        Assert.Equal(position, body.Position);
        Assert.Equal(position.Y, body.Transform.Position.Y);
        // The velocity is kept while the body is frozen, not cleared, so the fall can go on from
        // it later.
        Assert.Equal(velocity, body.Velocity);

        body.Simulated = true;
        scene.Engine.Step(1);
        // One step adds a single share of gravity, about -0.16 m/s, to the old velocity; the
        // thirty frozen steps must add nothing.
        Assert.Equal(velocity.Y - 9.81f * Step, body.Velocity.Y, 1e-4f);
        Assert.True(body.Position.Y < position.Y);
    }

    [Fact]
    public void NotSimulatedBodyIsNotFoundByQueries()
    {
        var scene = new PhysicsScene();
        var ghost = scene.Circle(new Vector2(0, 0));
        ghost.Simulated = false;
        var probe = scene.StaticBox(new Vector2(0, 0), new Vector2(0.2f, 0.2f));
        var results = new Collider2D?[4];

        // Both shapes are centred on the same point, so the empty result is due to Simulated
        // alone. No step runs between the two queries: the switch has to take effect at once.
        Assert.Equal(0, probe.OverlapCollider(default, results));
        ghost.Simulated = true;
        Assert.Equal(1, probe.OverlapCollider(default, results));
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBodyAndItFallsFromThere()
    {
        var scene = new PhysicsScene();
        var body = scene.Circle(new Vector2(0, 0));
        scene.Engine.Step(20);

        body.Transform.LocalPosition = new Vector3(4, 10, -5);
        body.Transform.LocalRotation = 30;
        // Twenty steps of falling left about -3.3 m/s, and moving the Transform is not relied on
        // to clear it. From rest, the next step lowers the body by just 9.81 / 3600, about 0.0027.
        body.Velocity = Vector2.Zero;

        Assert.Equal(new Vector2(4, 10), body.Position);
        Assert.Equal(30f, body.Rotation, 1e-4f);
        // The drawn position jumps along with the body, so a teleport is not smeared between the
        // old and the new place.
        Assert.Equal(new Vector2(4, 10), body.InterpolatedPosition);
        scene.Engine.Step(1);
        Assert.Equal(10 - 9.81f * Step * Step, body.Transform.Position.Y, 1e-4f);
        // Physics works in x and y, and writing the stepped pose back must leave the depth alone.
        Assert.Equal(-5f, body.Transform.Position.Z);
    }

    [Fact]
    public void SettingTheBodyPoseMovesTheTransformAtOnce()
    {
        var scene = new PhysicsScene();
        var body = scene.Circle(new Vector2(0, 0));

        body.Position = new Vector2(2, 3);
        body.Rotation = 45;

        // No step has run since the setters, so they must write through to the Transform
        // themselves.
        Assert.Equal(new Vector3(2, 3, 0), body.Transform.Position);
        Assert.Equal(45f, body.Transform.Rotation);
        Assert.Equal(45f, body.Rotation, 1e-4f);
    }

    [Fact]
    public void ARestoreOfTheAuthoredPoseLeavesTheBodyThereAtRestAndAwake()
    {
        var scene = new PhysicsScene();
        scene.Floor(top: -5);
        var item = scene.Circle(new Vector2(1, 2));
        // Two seconds are enough to fall the 6.4 to the floor, so the restore starts from a body
        // that has landed and has a history of contact.
        scene.Engine.Step(120);

        // The same pose is written through the Transform here and through the body below. Neither
        // write may disturb the other, and with gravity and both velocities at zero the five steps
        // must leave the pose exactly equal.
        item.Transform.SetLocalPose(new Vector3(1, 2, 0), 0);
        item.GravityScale = 0;
        item.Velocity = Vector2.Zero;
        item.AngularVelocity = 0;
        item.Position = new Vector2(1, 2);
        item.Rotation = 0;
        item.WakeUp();
        scene.Engine.Step(5);

        Assert.True(item.IsAwake);
        Assert.Equal(new Vector2(1, 2), item.Position);
        Assert.Equal(new Vector3(1, 2, 0), item.Transform.LocalPosition);
    }

    [Fact]
    public void InterpolatedPoseLiesBetweenTheLastTwoStepsByTheStepFraction()
    {
        var scene = new PhysicsScene(framesPerSecond: 120);
        // At 120 frames a second a step of 1/60 s falls on every second frame, so the step
        // fraction goes back and forth between 0 and 0.5.
        scene.Engine.FixedDeltaTime = Step;
        var body = scene.Circle(new Vector2(0, 0));
        body.GravityScale = 0;
        body.Velocity = new Vector2(6, 0);
        body.AngularVelocity = 90;
        body.Interpolate = true;

        // The last step went from x 0 to 0.1 and from 0 to 1.5 degrees. Right after it the drawn pose is the
        // earlier one; a frame later it is halfway, as the frame is halfway to the next step.
        scene.Engine.Step(2);
        Assert.Equal(0f, scene.Engine.FixedStepAlpha, 1e-3f);
        Assert.Equal(0f, body.InterpolatedPosition.X, 1e-4f);
        scene.Engine.Step(1);
        Assert.Equal(0.5f, scene.Engine.FixedStepAlpha, 1e-3f);
        Assert.Equal(0.05f, body.InterpolatedPosition.X, 1e-4f);
        Assert.Equal(0.75f, body.InterpolatedRotation, 1e-3f);
        // The Transform holds the pose of the latest step; the blend shows in the interpolated
        // properties alone.
        Assert.Equal(0.1f, body.Transform.Position.X, 1e-4f);

        body.Interpolate = false;
        Assert.Equal(body.Position, body.InterpolatedPosition);
    }

    [Fact]
    public void SettingsMadeBeforeTheBodyExistsApplyWhenItIsCreated()
    {
        var scene = new PhysicsScene();
        scene.Engine.Scenes.Register("level", s =>
        {
            var item = s.CreateObject("Item");
            item.AddComponent<CircleCollider2D>().Offset = new Vector2(4, 0);
            var body = item.AddComponent<Rigidbody2D>();
            body.GravityScale = 0;
            body.Velocity = new Vector2(3, 0);
            body.AngularVelocity = 90;
            // While the scene is still loading the body has not been created, so its mass is 0 and
            // the settings above must be held until it is.
            Assert.Equal(0f, body.Mass);
        });
        var level = scene.Engine.Scenes.LoadSceneNow("level", Sketchfall.Platform.Scenes.LoadSceneMode.Additive);
        var item = level.Objects[0].GetComponent<Rigidbody2D>()!;
        var collider = item.GetComponent<CircleCollider2D>()!;

        // Both velocities are the disc's own: it moves 3 along x while turning about its own centre.
        Assert.Equal(new Vector2(3, 0), item.Velocity);
        scene.Engine.Step(60);
        // The disc starts at x 4 and moves 3 in one second. The object's origin circles around it
        // meanwhile, so the check is on the collider's centre and not on the body's position.
        Assert.Equal(7f, collider.Bounds.Center.X, 1e-2f);
        Assert.Equal(0f, collider.Bounds.Center.Y, 1e-2f);
        Assert.Equal(90f, item.Rotation, 1e-2f);
        // The radius is left at its default: the expected mass is that of a disc of radius 0.5 at
        // density 1.
        Assert.Equal(MathF.PI * 0.25f, item.Mass, 1e-4f);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void OnlyDynamicBodiesFall(RigidbodyType2D type)
    {
        var scene = new PhysicsScene();
        var body = scene.Circle(new Vector2(0, 0));
        body.BodyType = type;

        scene.Engine.Step(30);

        Assert.Equal(Vector2.Zero, body.Position);
    }
}
