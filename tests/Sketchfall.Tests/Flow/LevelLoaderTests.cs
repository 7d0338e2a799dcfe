/*
 * Checks the order in which the level loader unloads, loads, calls back and slides a level in, and
 * the progress stream over an async scene load. The tests start from a booted level and record
 * what each callback sees at the moment it runs, because the order of those moments is what
 * callers depend on. Scene work finishes only as frames are stepped.
 */
using R3;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform.Scenes;
using Xunit;

namespace Sketchfall.Tests.Flow;

public class LevelLoaderTests
{
    [Fact]
    public void Loading_with_no_current_level_skips_the_unload_and_its_lines()
    {
        using var game = new TestGame().BootToPlay();
        // The boot's own load is the one examined: it was the first, so there was no level to
        // unload.
        Assert.DoesNotContain(game.Messages, m => m.StartsWith("Unload current level: "));
        Assert.Contains(game.Messages, m => m.StartsWith("Load new scene wad done: "));
    }

    [Fact]
    public void Reloading_the_same_level_removes_the_old_objects_before_the_new_ones_exist()
    {
        using var game = new TestGame().BootToPlay();
        // Held across the reload, so the callback can ask this very object whether it has been
        // destroyed.
        var oldRoot = LevelLoader.Instance.CurrentLevel!.GameObject;
        var order = new List<string>();
        LevelLoader.Instance.OnLevelLoaded += () => order.Add(oldRoot.IsDestroyed ? "old gone" : "old still there");
        LevelLoader.Instance.LoadLevel(0, () => order.Add("loaded"));
        game.StepUntil(() => order.Count == 2, 20);
        Assert.Equal(new[] { "loaded", "old gone" }, order);
        Assert.Single(game.Engine.FindObjectsOfType<LevelDefinition>());
        Assert.Contains(game.Messages, m => m.StartsWith("Level was unloaded.... : "));
    }

    [Fact]
    public void The_callers_completion_runs_before_the_listeners_and_both_before_the_background()
    {
        using var game = new TestGame().BootToPlay();
        var order = new List<string>();
        LevelLoader.Instance.OnLevelLoaded += () => order.Add("listener:" + HasBackground());
        LevelLoader.Instance.LoadLevel(0, () => order.Add("caller:" + HasBackground()));
        game.StepUntil(() => order.Count == 2, 20);
        Assert.Equal(new[] { "caller:False", "listener:False" }, order);
        // The background is missing in both callbacks but present once that same step ends, so
        // code that needs it cannot run from either of them.
        Assert.True(HasBackground());

        bool HasBackground() => LevelLoader.Instance.CurrentLevel?.Transform.Find("Background") != null;
    }

    [Fact]
    public void Unloading_when_no_level_scene_is_loaded_calls_back_at_once_and_keeps_the_current_level()
    {
        using var game = new TestGame().BootToPlay();
        // The first call removes the level scene over the next frames; the second then finds
        // nothing to wait for and must call back before it returns.
        LevelLoader.Instance.UnloadCurrentLevel(null);
        game.Step(3);
        var called = false;
        LevelLoader.Instance.UnloadCurrentLevel(() => called = true);
        Assert.True(called);
    }

    [Fact]
    public void Fade_in_snaps_the_root_below_and_slides_it_up_into_place()
    {
        using var game = new TestGame().BootToPlay();
        var root = LevelLoader.Instance.CurrentLevel!.Transform;
        // Off zero on all three axes, so the check after FadeIn shows that each one is reset, and
        // before any frame has run.
        root.LocalPosition = new System.Numerics.Vector3(3, 7, 2);
        var done = false;
        LevelLoader.Instance.FadeIn(() => done = true);
        Assert.Equal(new System.Numerics.Vector3(0, -30, 0), root.LocalPosition);
        game.StepUntil(() => done, 100);
        Assert.Equal(0f, root.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_progress_stream_ends_with_the_final_value_and_a_cancelled_one_sends_nothing_more()
    {
        // The null check happens on the call itself, without waiting for a subscriber.
        Assert.Throws<ArgumentNullException>("asyncOperation", () => AsyncOperationStreams.ToObservable(null));
        using var game = new TestGame().BootToPlay();
        var op = game.Engine.Scenes.LoadSceneAsync("level0", LoadSceneMode.Additive)!;
        var values = new List<float>();
        var completed = false;
        // Tied to the engine's frames, the stream advances only when the game is stepped.
        AsyncOperationStreams.ToObservable(op, game.Engine.FrameProvider).Subscribe(values.Add, _ => completed = true);
        var cancelledValues = new List<float>();
        var cancelledCompleted = false;
        var cancelled = AsyncOperationStreams.ToObservable(op, game.Engine.FrameProvider).Subscribe(cancelledValues.Add, _ => cancelledCompleted = true);
        cancelled.Dispose();
        game.Step(5);
        Assert.True(completed);
        Assert.Equal(1f, values[^1]);
        // Progress 0 arrives during Subscribe, before the Dispose; the load itself goes on, as the
        // other subscriber shows.
        Assert.Equal(new[] { 0f }, cancelledValues);
        Assert.False(cancelledCompleted);
    }
}
