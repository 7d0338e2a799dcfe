/*
 * Checks hinges, distance joints and sliders by stepping real bodies and comparing angles, lengths
 * and poses with values that follow from the setup. Joints are configured first and take effect
 * when the engine steps, which is also when a wrong setup throws. Hinges and sliders can be
 * frozen, which holds their body still, and released, which lets gravity or the motor act; a
 * hinge's Restore returns the authored pose and leaves it frozen. The engine runs 60 steps a
 * second, so 30 steps of a motor at 120 degrees a second make 60 degrees.
 */
using System.Numerics;
using Sketchfall.Platform.Physics;
using Xunit;

namespace Sketchfall.Tests.Platform.Physics;

public class JointTests
{
    /// <summary>A plank of 4 × 0.4 at <paramref name="position"/>, turned by <paramref name="rotation"/> degrees.</summary>
    private static Rigidbody2D Plank(PhysicsScene scene, Vector2 position, float rotation = 0, string name = "Plank")
    {
        var plank = scene.Object(name, position, rotation);
        plank.AddComponent<BoxCollider2D>().Size = new Vector2(4, 0.4f);
        return plank.AddComponent<Rigidbody2D>();
    }

    /// <summary>A plank hinged to the world one unit right of its centre, tilted, so gravity swings it.</summary>
    private static HingeJoint2D SwingingPlank(PhysicsScene scene)
    {
        var hinge = Plank(scene, new Vector2(2, 5), rotation: 20).GameObject.AddComponent<HingeJoint2D>();
        // The anchor is in the plank's own axes: with the tilt of 20 degrees the pivot lands at
        // about (2.94, 5.34), and the plank's centre hangs one unit to its left, which is what
        // makes it swing.
        hinge.Anchor = new Vector2(1, 0);
        return hinge;
    }

    /// <summary>
    /// The raw float bits are compared rather than rounded text, so a difference in the last place
    /// shows; even 0 and -0 count as different.
    /// </summary>
    private static string Poses(params Rigidbody2D[] bodies) => string.Join(";", bodies.Select(b =>
        $"{BitConverter.SingleToInt32Bits(b.Position.X)},{BitConverter.SingleToInt32Bits(b.Position.Y)},{BitConverter.SingleToInt32Bits(b.Rotation)}," +
        $"{BitConverter.SingleToInt32Bits(b.Velocity.X)},{BitConverter.SingleToInt32Bits(b.AngularVelocity)}"));

    [Fact]
    public void A_hinge_to_the_world_keeps_its_anchor_in_place_while_the_body_swings()
    {
        var scene = new PhysicsScene();
        var hinge = SwingingPlank(scene);
        var pivot = hinge.WorldAnchor;

        scene.Engine.Step(90);

        // Without this, a hinge that never moved would pass the drift check.
        Assert.True(MathF.Abs(hinge.JointAngle) > 10, $"the plank hardly swung ({hinge.JointAngle}°)");
        Assert.True(Vector2.Distance(pivot, hinge.WorldAnchor) < 0.02f, $"the pivot drifted to {hinge.WorldAnchor}");
    }

    [Fact]
    public void A_frozen_hinge_holds_its_body_still_and_a_restore_puts_angle_pose_and_velocities_back_exactly()
    {
        var scene = new PhysicsScene();
        var hinge = SwingingPlank(scene);
        var plank = hinge.Body!;
        var authored = Poses(plank);

        hinge.Freeze();
        scene.Engine.Step(60);
        Assert.Equal(authored, Poses(plank));

        hinge.Release();
        scene.Engine.Step(45);
        Assert.NotEqual(0, plank.AngularVelocity);

        hinge.Restore();
        Assert.Equal(authored, Poses(plank));
        Assert.Equal(0, hinge.JointAngle);
        // Gravity is off because Restore leaves the hinge frozen, so the next 30 steps must change
        // nothing.
        Assert.Equal(0, plank.GravityScale);
        scene.Engine.Step(30);
        Assert.Equal(authored, Poses(plank));
    }

    [Fact]
    public void A_replay_after_a_restore_gives_the_same_poses_bit_for_bit()
    {
        var scene = new PhysicsScene();
        scene.Floor(top: -2);
        var hinge = SwingingPlank(scene);
        // The ball starts above the plank, within its width, so the replay covers contacts as well
        // as joints.
        var ball = scene.Circle(new Vector2(3.2f, 7), radius: 0.5f, name: "Ball");
        var hinged = new[] { hinge.Body!, ball };
        var motor = Plank(scene, new Vector2(-5, 0), name: "Mill").GameObject.AddComponent<HingeJoint2D>();
        motor.UseMotor = true;
        motor.MotorSpeed = 90;
        IMechanism[] mechanisms = [hinge, motor];

        string Attempt()
        {
            // Gives both attempts the same frozen start: before the first the joints were never
            // frozen, before the second Restore has already done it.
            foreach (var mechanism in mechanisms) mechanism.Freeze();
            ball.GravityScale = 1;
            foreach (var mechanism in mechanisms) mechanism.Release();
            PhysicsSteps.Run(scene.Engine, 150);
            return Poses([.. hinged, motor.Body!]);
        }

        var first = Attempt();
        foreach (var mechanism in mechanisms) mechanism.Restore();
        // The ball is no mechanism, so no Restore covers it; its pose and both velocities have to
        // be put back by hand for the replay to match.
        ball.Position = new Vector2(3.2f, 7);
        ball.Rotation = 0;
        ball.Velocity = Vector2.Zero;
        ball.AngularVelocity = 0;
        Assert.Equal(first, Attempt());
    }

    [Fact]
    public void A_motor_turns_only_once_released_and_stops_again_when_frozen()
    {
        var scene = new PhysicsScene();
        var mill = Plank(scene, new Vector2(0, 3)).GameObject.AddComponent<HingeJoint2D>();
        mill.UseMotor = true;
        mill.MotorSpeed = -120;

        mill.Freeze();
        scene.Engine.Step(60);
        Assert.Equal(0, mill.JointAngle);

        mill.Release();
        scene.Engine.Step(30);
        // Half a second at -120 degrees a second brings the angle to -60, with 3 degrees allowed.
        Assert.Equal(-120, mill.Body!.AngularVelocity, 0.5f);
        Assert.Equal(-60, mill.JointAngle, 3f);

        mill.Freeze();
        var angle = mill.JointAngle;
        scene.Engine.Step(30);
        Assert.Equal(angle, mill.JointAngle);
    }

    [Theory]
    [InlineData(0f, -30f, 30f)]
    [InlineData(600f, -30f, 45f)]
    [InlineData(-600f, -10f, 90f)]
    public void A_hinge_with_limits_keeps_the_swing_between_them(float spin, float lower, float upper)
    {
        var scene = new PhysicsScene();
        var door = Plank(scene, new Vector2(0, 3)).GameObject.AddComponent<HingeJoint2D>();
        // Hinged at its left end: gravity swings it down (clockwise), a spin may throw it up first.
        door.Anchor = new Vector2(-2, 0);
        door.UseLimits = true;
        door.Limits = new Vector2(lower, upper);
        door.Body!.AngularVelocity = spin;

        var (lowest, highest) = (0f, 0f);
        for (var i = 0; i < 120; i++)
        {
            // One step at a time, so the extremes of the swing are caught and not just where it
            // ends.
            scene.Engine.Step();
            lowest = MathF.Min(lowest, door.JointAngle);
            highest = MathF.Max(highest, door.JointAngle);
        }

        // The swing may miss a limit by 2 degrees; at the end the door must hang within 1 degree
        // of the lower one.
        Assert.InRange(lowest, lower - 2, lower + 2);
        // Only a positive spin throws the door up; in the other cases it goes down to the lower
        // limit.
        if (spin > 0) Assert.InRange(highest, upper - 2, upper + 2);
        Assert.InRange(door.JointAngle, lower - 1, lower + 1);
    }

    [Fact]
    public void A_hinge_between_two_bodies_turns_about_their_shared_pivot_and_lets_them_overlap()
    {
        var scene = new PhysicsScene();
        var arm = Plank(scene, new Vector2(0, 5), name: "Arm");
        arm.GameObject.AddComponent<HingeJoint2D>();
        // The blade's centre lies at (2, 5), exactly on the arm's right end, so the planks overlap
        // from the start and the link's anchor (0, 0) is the point (2, 0) on the arm.
        var blade = Plank(scene, new Vector2(2, 5), rotation: 90, name: "Blade");
        var link = blade.GameObject.AddComponent<HingeJoint2D>();
        link.ConnectedBody = arm;
        link.Anchor = new Vector2(0, 0);

        scene.Engine.Step(60);

        var pivotOnArm = arm.Transform.TransformPoint(new Vector3(2, 0, 0));
        Assert.True(Vector2.Distance(new Vector2(pivotOnArm.X, pivotOnArm.Y), link.WorldAnchor) < 0.05f);
        Assert.True(link.Connects(arm, blade));
        Assert.True(link.Connects(blade, arm));
        Assert.False(link.Connects(arm, arm));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rope_goes_slack_when_its_weight_is_thrown_up_and_a_rod_does_not(bool rope)
    {
        var scene = new PhysicsScene();
        var hook = scene.Object("Hook", new Vector2(0, 5));
        var weight = scene.Circle(new Vector2(0, 2), radius: 0.4f, name: "Weight");
        var joint = hook.AddComponent<DistanceJoint2D>();
        joint.Body = weight;
        joint.MaxDistanceOnly = rope;
        // No length is set: the 3 units between hook and weight become it. This step comes before
        // the throw, so the joint is in place while the weight is still at rest.
        scene.Engine.Step();
        weight.Velocity = new Vector2(0, 6);

        scene.Engine.Step(10);

        var length = Vector2.Distance(joint.ConnectedWorldAnchor, joint.WorldAnchor);
        Assert.Equal(new Vector2(0, 5), joint.ConnectedWorldAnchor);
        // Ten steps at 6 units a second lift the weight by about 0.86 after gravity, so a slack
        // rope measures about 2.14, while a rod must stay at 3.
        if (rope) Assert.True(length < 2.5f, $"the rope held the weight at {length}");
        else Assert.Equal(3, length, 0.05f);
    }

    [Fact]
    public void A_rope_never_lets_its_weight_fall_further_than_its_length()
    {
        var scene = new PhysicsScene();
        var weight = scene.Circle(new Vector2(3, 5), radius: 0.4f, name: "Weight");
        var rope = weight.GameObject.AddComponent<DistanceJoint2D>();
        // The hook two units left of the weight's authored pose, the rope a bit longer than that.
        rope.ConnectedAnchor = new Vector2(-2, 0);
        rope.Distance = 3;

        var furthest = 0f;
        for (var i = 0; i < 120; i++)
        {
            scene.Engine.Step();
            furthest = MathF.Max(furthest, Vector2.Distance(new Vector2(1, 5), weight.Position));
        }

        Assert.Equal(new Vector2(1, 5), rope.ConnectedWorldAnchor);
        // The weight starts only 2 units from the hook, so the lower bound shows that the rope was
        // pulled tight and the upper one that it held.
        Assert.InRange(furthest, 2.9f, 3.05f);
    }

    [Fact]
    public void A_slider_motor_lifts_its_body_along_the_line_only_once_released_and_stops_at_the_limit()
    {
        var scene = new PhysicsScene();
        var shelf = Plank(scene, new Vector2(4, 0), name: "Shelf");
        var slider = shelf.GameObject.AddComponent<SliderJoint2D>();
        slider.Angle = 90;
        slider.UseLimits = true;
        // Limits are travel along the line from the authored pose: with the angle at 90 that is 0
        // to 3 units up.
        slider.Limits = new Vector2(0, 3);
        slider.UseMotor = true;
        slider.MotorSpeed = 2;

        slider.Freeze();
        scene.Engine.Step(30);
        Assert.Equal(new Vector2(4, 0), shelf.Position);

        slider.Release();
        scene.Engine.Step(30);
        Assert.Equal(1, shelf.Position.Y, 0.1f);
        // Unlimited, 150 steps at 2 units a second would reach 5, so a height of 3 shows the limit
        // stopping the motor.
        scene.Engine.Step(120);
        Assert.Equal(4, shelf.Position.X, 0.01f);
        Assert.Equal(3, shelf.Position.Y, 0.05f);
        Assert.Equal(0, shelf.Rotation, 0.1f);
    }

    [Fact]
    public void A_joint_whose_connected_body_is_not_in_the_world_is_an_error_naming_both()
    {
        var scene = new PhysicsScene();
        var hinge = Plank(scene, new Vector2(0, 0), name: "Door").GameObject.AddComponent<HingeJoint2D>();
        var frame = Plank(scene, new Vector2(0, 3), name: "Frame");
        // The body of an inactive object is not in the world; the joint accepts the reference, and
        // only the step throws.
        frame.GameObject.SetActive(false);
        hinge.ConnectedBody = frame;

        var error = Assert.Throws<InvalidOperationException>(() => scene.Engine.Step());
        Assert.Contains("Door", error.Message);
        Assert.Contains("'Frame'", error.Message);
    }

    [Fact]
    public void A_joint_on_an_object_without_a_body_is_an_error_naming_it()
    {
        var scene = new PhysicsScene();
        scene.Object("Hook", Vector2.Zero).AddComponent<DistanceJoint2D>();
        var error = Assert.Throws<InvalidOperationException>(() => scene.Engine.Step());
        Assert.Contains("Hook", error.Message);
    }

    [Fact]
    public void A_joint_goes_with_its_object_and_with_a_destroyed_connected_body()
    {
        var scene = new PhysicsScene();
        var arm = Plank(scene, new Vector2(0, 5), name: "Arm");
        var hinge = Plank(scene, new Vector2(2, 5), name: "Blade").GameObject.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = arm;
        var pin = Plank(scene, new Vector2(0, -5), name: "Pinned").GameObject.AddComponent<HingeJoint2D>();
        scene.Engine.Step();
        // Shows that both joints were built before one goes with its own object and the other with
        // its connected body, while Blade itself lives on.
        Assert.Equal(2, scene.World.World.JointList.Count);

        scene.Engine.Destroy(pin.GameObject);
        scene.Engine.Destroy(arm.GameObject);
        scene.Engine.Step(2);

        Assert.Empty(scene.World.World.JointList);
    }
}
