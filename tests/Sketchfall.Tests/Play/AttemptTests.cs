/*
 * Plays attempts in a running game to check when one fails, when it stays alive, and what a
 * restart or leaving the level cancels. A test starts the lab level, often moves the cake away
 * from its normal course, and draws the hint line with a Finger, which releases the attempt. It
 * then steps frames and reads the states of GameController and GamePlayManager. Two small
 * components set a body's velocity on every update, so that those tests decide the motion
 * themselves instead of relying on how the bodies happen to roll.
 */
using System.Numerics;
using Sketchfall.Drawing;
using Sketchfall.Play;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Xunit;

namespace Sketchfall.Tests.Play;

public class AttemptTests
{
    /// <summary>Keeps its body rolling at a steady visible pace, whatever the solver did this step.</summary>
    private sealed class SlowRoller : Sketchfall.Platform.Scenes.Component
    {
        public Vector2 velocity = new(0.5f, 0);

        protected internal override void Update()
        {
            var body = GetComponent<Rigidbody2D>()!;
            body.Velocity = velocity;
            // A body that the solver has put to sleep would stay where it is despite its velocity.
            body.WakeUp();
        }
    }

    /// <summary>Drives its body, weightless, by a velocity given for each game second since it was added.</summary>
    private sealed class ScriptedMotion : Sketchfall.Platform.Scenes.Component
    {
        public Func<double, Vector2> velocityAt = _ => Vector2.Zero;
        /// <summary>
        /// NaN means not started; zero would not do, since it is also a possible game time.
        /// </summary>
        private double start = double.NaN;

        protected internal override void Update()
        {
            if (double.IsNaN(start)) start = Time.Time;
            var body = GetComponent<Rigidbody2D>()!;
            // Repeated on every update, so gravity switched on from elsewhere, such as by the
            // release, does not last.
            body.GravityScale = 0;
            body.Velocity = velocityAt(Time.Time - start);
            body.WakeUp();
        }
    }

    [Fact]
    public void A_released_attempt_in_which_everything_comes_to_rest_fails()
    {
        using var game = Lab.Start();
        Lab.MoveCakeOverTheFloor();
        new Finger(game).Draw(Lab.Hint);
        var released = game.Engine.Clock.Time;
        game.StepUntil(() => game.Controller.CurrentState == Sketchfall.Flow.GameController.State.FailFinished, 600);
        // Failing sooner would mean that the attempt was not given time to settle.
        Assert.True(game.Engine.Clock.Time - released >= 2.0);
    }

    [Fact]
    public void An_item_rolling_on_screen_keeps_the_attempt_alive_and_one_lying_still_does_not()
    {
        using var game = Lab.Start();
        Lab.MoveCakeOverTheFloor();
        new Finger(game).Draw(Lab.Hint);
        var body = Lab.Cake.rigidBody;
        game.Step(30);
        // Without gravity the roller's sideways velocity is the whole motion, and the cake stays
        // in view.
        body.GravityScale = 0;
        var roller = body.GameObject.AddComponent<SlowRoller>();
        game.Step(300);
        Assert.Equal(GamePlayManager.State.Play, GamePlayManager.Instance.CurrentState);
        roller.Enabled = false;
        // Switching the roller off is not enough: with no gravity the cake would drift on at its
        // last velocity.
        body.Velocity = Vector2.Zero;
        // A few frames must do, because everything else came to rest long ago and the cake was all
        // that held the attempt open.
        game.Step(3);
        Assert.Equal(Sketchfall.Flow.GameController.State.FailFinished, game.Controller.CurrentState);
    }

    [Fact]
    public void A_loose_body_without_an_item_keeps_the_attempt_alive_while_it_moves_in_view()
    {
        using var game = Lab.Start();
        Lab.MoveCakeOverTheFloor();
        new Finger(game).Draw(Lab.Hint);
        // Single also checks that the lab level has exactly one live element that is not
        // collectable.
        var ball = GamePlayManager.Instance.LiveElements.Single(e => !e.isCollectable);
        ball.gameObject.AddComponent<SlowRoller>().velocity = new Vector2(-0.5f, 0);
        game.Step(400);
        Assert.Equal(GamePlayManager.State.Play, GamePlayManager.Instance.CurrentState);
        ball.rigidBody.GravityScale = 0;
        // The ball goes on rolling, but far out of view, so what ends the attempt is its place and
        // not its speed.
        ball.gameObject.Transform.Position = new Vector3(40, 0, 0);
        game.Step(3);
        Assert.Equal(Sketchfall.Flow.GameController.State.FailFinished, game.Controller.CurrentState);
    }

    /// <summary>How the cake moves on screen after the release, speed never below the rest speed; and whether the attempt must end.</summary>
    public static TheoryData<string, bool> EndlessMotions() => new()
    {
        { "creeps at a thousandth of a unit per second", true },
        { "jitters to and fro in place", true },
        { "swings two units to and fro, never nearer the cat", true },
        { "drifts steadily toward the cat", false },
    };

    /// <summary>
    /// Turns a case name from EndlessMotions into a velocity over time; an unknown name throws, so
    /// the two lists must stay in step. The jitter changes sign every frame, moving 0.3 / 60 =
    /// 0.005 units each way. The swing's velocity of 2 cos t adds up to a height of 2 sin t, so it
    /// stays within two units of where it began.
    /// </summary>
    private static Func<double, Vector2> Motion(string name) => name switch
    {
        "creeps at a thousandth of a unit per second" => _ => new Vector2(0.001f, 0),
        "jitters to and fro in place" => t => new Vector2(((int)(t * 60) % 2 == 0 ? 0.3f : -0.3f), 0),
        "swings two units to and fro, never nearer the cat" => t => new Vector2(0, 2 * MathF.Cos((float)t)),
        // The cat is to the right, a little lower: straight right at cake height nears it with nothing in the way.
        "drifts steadily toward the cat" => _ => new Vector2(0.2f, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(EndlessMotions))]
    public void An_attempt_that_only_creeps_jitters_or_swings_ends_within_a_minute_and_one_still_getting_somewhere_goes_on_for_a_while(string motion, bool mustEnd)
    {
        using var game = Lab.Start();
        Lab.MoveCakeOverTheFloor();
        new Finger(game).Draw(Lab.Hint);
        Lab.Cake.gameObject.AddComponent<ScriptedMotion>().velocityAt = Motion(motion);
        var released = game.Engine.Clock.Time;
        var failed = () => game.Controller.CurrentState == Sketchfall.Flow.GameController.State.FailFinished;
        if (mustEnd)
        {
            // 60 * 60 frames is one game minute.
            game.StepUntil(failed, 60 * 60);
            Assert.True(game.Engine.Clock.Time - released >= SettleWatch.Seconds, "the attempt ended before anything could have settled");
        }
        else
        {
            // Twice the stall time, so an attempt judged to be stalled would have failed by now.
            game.Step(60 * (int)(ProgressWatch.StallSeconds * 2));
            Assert.False(failed());
            Assert.Equal(GamePlayManager.State.Play, GamePlayManager.Instance.CurrentState);
            // Even an attempt that gets somewhere has had its chance after a while.
            game.StepUntil(failed, 60 * 60);
            // Steady progress does not extend an attempt for ever: it ends within a second after
            // MaxSeconds.
            Assert.InRange(game.Engine.Clock.Time - released, ProgressWatch.MaxSeconds, ProgressWatch.MaxSeconds + 1);
        }
    }

    [Fact]
    public void An_item_falling_out_of_view_does_not_keep_the_attempt_alive()
    {
        using var game = Lab.Start();
        Lab.Cake.gameObject.Transform.Position = new Vector3(-11, 6, 0);
        new Finger(game).Draw(Lab.Hint);
        // Waits for the cake to leave the view first, so the failure that follows cannot be put
        // down to a cake at rest in sight.
        game.StepUntil(() => !Lab.Cake.item!.isVisible, 300);
        game.StepUntil(() => game.Controller.CurrentState == Sketchfall.Flow.GameController.State.FailFinished, 300);
        // The speed shows that the attempt did not wait for the falling cake to stop.
        Assert.True(Lab.Cake.rigidBody.Velocity.Length() > 1, "the cake was still falling when the attempt failed");
    }

    [Fact]
    public void A_restart_puts_every_pose_scale_visibility_and_body_state_back_exactly()
    {
        using var game = Lab.Start();
        var cake = Lab.Cake;
        var transform = cake.gameObject.Transform;
        // Taken before the line is drawn, as the release sets the cake moving.
        var (position, rotation, scale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        new Finger(game).Draw(Lab.Hint);
        game.StepUntil(() => cake.isEaten, 300);
        game.Step(30);
        // Makes sure that eating really changed the scale and stopped the simulation, or finding
        // them restored would prove nothing.
        Assert.NotEqual(scale, transform.LocalScale);
        Assert.False(cake.rigidBody.Simulated);

        game.Controller.RestartLevelFromIngame();
        game.Step();
        Assert.Equal(position, transform.LocalPosition);
        Assert.Equal(rotation, transform.LocalRotation);
        Assert.Equal(scale, transform.LocalScale);
        Assert.True(cake.gameObject.ActiveSelf);
        Assert.False(cake.isEaten);
        Assert.True(cake.rigidBody.Simulated);
        Assert.True(cake.item!.myCollider.Enabled);
        // Before a line is drawn the cake hangs without gravity, which is also why it has not
        // moved after the 120 frames below.
        Assert.Equal(0, cake.rigidBody.GravityScale);
        Assert.Equal(Vector2.Zero, cake.rigidBody.Velocity);
        // The body has a position of its own, so it is checked apart from the transform's.
        Assert.Equal(new Vector2(position.X, position.Y), cake.rigidBody.Position);
        Assert.Empty(game.Engine.FindGameObjectsWithTag(LineManager.LineTag));
        Assert.True(game.Engine.FindObjectOfType<LineManager>()!.IsDrawEnabled);
        game.Step(120);
        Assert.Equal(position, transform.LocalPosition);
    }

    [Fact]
    public void A_restart_ends_the_old_fail_check_so_it_never_fails_the_new_attempt()
    {
        using var game = Lab.Start();
        Lab.MoveCakeOverTheFloor();
        new Finger(game).Draw(Lab.Hint);
        // One second, less than the two an attempt needs to fail, so the old check is still
        // pending at the restart.
        game.Step(60);
        game.Controller.RestartLevelFromIngame();
        // Four seconds, long enough for a surviving check to have fired.
        game.Step(240);
        Assert.Equal(GamePlayManager.State.Play, GamePlayManager.Instance.CurrentState);
        Assert.False(GamePlayManager.Instance.isLevelStarted);
    }

    [Fact]
    public void Leaving_the_level_during_the_finish_delay_drops_the_pending_finish()
    {
        using var game = Lab.Start();
        new Finger(game).Draw(Lab.Hint);
        game.StepUntil(() => Lab.Cake.isEaten, 300);
        // Leaves as soon as the cake is eaten, while the finish is still waiting out its delay.
        game.Controller.GoToMainMenu();
        game.Step(240);
        Assert.Equal(Sketchfall.Flow.GameController.State.MainMenu, game.Controller.CurrentState);
        Assert.False(Sketchfall.UI.UIManager.Instance.gameOverUI.IsShown);
    }

    [Fact]
    public void A_cake_that_lands_in_the_mouth_after_the_player_left_the_level_finishes_nothing()
    {
        using var game = Lab.Start();
        new Finger(game).Draw(Lab.Hint);
        var cake = Lab.Cake.gameObject;
        game.Controller.GoToMainMenu();
        // The level is unloaded at the end of the frame: the mouth can still eat in between.
        GamePlayManager.Instance.CollectElement(cake);
        // Long enough for a finish wrongly begun by the late bite to show itself.
        game.Step(240);
        Assert.Equal(Sketchfall.Flow.GameController.State.MainMenu, game.Controller.CurrentState);
        Assert.Equal(GamePlayManager.State.Idle, GamePlayManager.Instance.CurrentState);
    }
}
