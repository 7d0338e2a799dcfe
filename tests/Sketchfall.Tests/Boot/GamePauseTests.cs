using System.Numerics;
using Sketchfall.Flow;
using Sketchfall.Play;
using R3;
using Xunit;

namespace Sketchfall.Tests.Boot;

public sealed class GamePauseTests
{
    private const int FramesBeforePause = 8;
    private const int FramesPaused = 300;

    [Fact]
    public void A_paused_attempt_does_not_advance_and_resumes_exactly_where_it_stopped()
    {
        // The same attempt unpaused; one game at a time, since the game keeps singletons.
        (double, long, Vector3 Cake, GamePlayManager.State) expected;
        using (var reference = Released())
        {
            // One frame per App.Step, as the window steps the game.
            for (var i = 0; i < FramesBeforePause * 2; i++) reference.App.Step();
            expected = Snapshot(reference);
        }

        using var game = Released();
        for (var i = 0; i < FramesBeforePause; i++) game.App.Step();
        var before = Snapshot(game);
        Assert.NotEqual(before.Cake, expected.Cake);
        var lifecycleNotices = new List<bool>();
        using var watch = game.Engine.Lifecycle.PauseAsObservable().Subscribe(lifecycleNotices.Add);

        game.App.Pause.Pause();
        for (var i = 0; i < FramesPaused; i++) game.App.Step();

        // Physics, game time and the gameplay state stood still.
        Assert.Equal(before, Snapshot(game));
        // The pause is the game's own; the app-pause notifications are the host's to send.
        Assert.Empty(lifecycleNotices);

        game.App.Pause.Resume();
        for (var i = 0; i < FramesBeforePause; i++) game.App.Step();
        Assert.Equal(expected, Snapshot(game));
    }

    /// <summary>The test level with its hint path drawn and released: the cake is falling towards the cat.</summary>
    private static TestGame Released()
    {
        var game = Lab.Start();
        new Finger(game).Draw(Lab.Hint);
        Assert.Equal(GameController.State.PlayNow, game.Controller.CurrentState);
        return game;
    }

    private static (double Time, long Frames, Vector3 Cake, GamePlayManager.State State) Snapshot(TestGame game)
    {
        return (game.Engine.Clock.Time, game.Engine.Clock.FrameCount, Lab.Cake.gameObject.Transform.Position, GamePlayManager.Instance.CurrentState);
    }
}
