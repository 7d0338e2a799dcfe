/*
 * Plays the mechanism level through its pointer path and compares the state of its moving bodies
 * at chosen moments. Poses condenses that state into one string, which lets a test demand exact
 * equality between two moments or two attempts. The first test follows the mechanisms from frozen
 * to moving, and the second restarts the level and plays it again.
 */
using System.Numerics;
using Sketchfall.Play;
using Sketchfall.Platform.Physics;
using Sketchfall.Tests.Platform.Physics;
using Xunit;

namespace Sketchfall.Tests.Play;

public class MechanismPlayTests
{
    /// <summary>
    /// Names must match the objects in the level fixture, because Get looks up exactly one object
    /// by name and throws otherwise.
    /// </summary>
    private static readonly string[] Moving = ["Windmill", "Pendulum", "Seesaw", "Ball", "Lift", "Crate", "Door"];

    /// <summary>
    /// Writes position, rotation and velocities as raw float bits, so two strings are equal only if
    /// every value is identical to the last bit. A body that has not moved yet but has gained speed
    /// also counts as changed.
    /// </summary>
    private static string Poses(MechanismLab lab) => string.Join(";", Moving.Select(name =>
    {
        var body = lab.Get<Rigidbody2D>(name);
        return $"{name}:{Bits(body.Position.X)},{Bits(body.Position.Y)},{Bits(body.Rotation)},{Bits(body.Velocity.X)},{Bits(body.Velocity.Y)},{Bits(body.AngularVelocity)}";
    }));

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    [Fact]
    public void Mechanisms_hold_still_while_the_player_draws_and_start_when_the_stroke_is_kept()
    {
        using var lab = new MechanismLab();
        var game = lab.Game;
        Assert.Equal(6, GamePlayManager.Instance.Mechanisms.Count);
        var authored = Poses(lab);

        game.Step(60);
        // The stroke is made point by point instead of with Draw, because the poses must be
        // compared while the finger is still down. Only Up keeps the stroke and starts the level.
        var finger = new Finger(game);
        finger.Down(MechanismLab.Hint[0]);
        foreach (var point in MechanismLab.Hint.Skip(1)) finger.MoveTo(point);
        Assert.Equal(authored, Poses(lab));
        Assert.False(lab.Get<PathMover>("Lift").IsMoving);

        finger.Up();
        PhysicsSteps.Run(game.Engine, 60);

        Assert.True(GamePlayManager.Instance.isLevelStarted);
        Assert.Equal(-45, lab.Get<HingeJoint2D>("Windmill").JointAngle, 3f);
        Assert.Equal(-15 + 2, lab.Get<Rigidbody2D>("Lift").Position.Y, 0.05f);
        Assert.True(lab.Get<HingeJoint2D>("Seesaw").JointAngle > 5, "the ball's end of the seesaw did not go down");
        Assert.True(lab.Get<Rigidbody2D>("Pendulum").Position.X > -7.5f, "the pendulum did not swing towards its low point");
        Assert.True(lab.Get<HingeJoint2D>("Door").JointAngle < -30, "the trapdoor did not swing open");
        var crate = lab.Get<Rigidbody2D>("Crate");
        // Hung 2.92 from the hook, the crate swings under it on a taut rope.
        Assert.InRange(Vector2.Distance(new Vector2(5.5f, -8), crate.Position), 2.85f, 2.95f);
        Assert.True(crate.Position.X > 4.5f, $"the crate did not swing towards its low point ({crate.Position})");
    }

    [Fact]
    public void A_restart_puts_every_mechanism_back_frozen_and_the_replayed_attempt_ends_in_the_same_poses()
    {
        using var lab = new MechanismLab();
        var game = lab.Game;
        var authored = Poses(lab);

        // Both attempts use the same stroke and the same number of steps, which makes their final
        // poses comparable.
        string Attempt()
        {
            new Finger(game).Draw(MechanismLab.Hint);
            PhysicsSteps.Run(game.Engine, 100);
            return Poses(lab);
        }

        var first = Attempt();
        // Without this, an attempt in which nothing moved would pass the comparisons below.
        Assert.NotEqual(authored, first);
        game.Controller.RestartLevelFromIngame();
        game.Step();
        Assert.Equal(authored, Poses(lab));
        Assert.Equal(0, lab.Get<HingeJoint2D>("Windmill").JointAngle);
        Assert.False(lab.Get<PathMover>("Lift").IsMoving);
        // A further 60 frames show that the mechanisms stay frozen after the restart until a
        // stroke is drawn, not just on its first frame.
        game.Step(60);
        Assert.Equal(authored, Poses(lab));

        Assert.Equal(first, Attempt());
    }
}
