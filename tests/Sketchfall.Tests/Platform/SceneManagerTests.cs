/*
 * Exercises loading scenes at once and over several frames, in place of the loaded ones or beside
 * them. Scenes are registered by name with a build callback, and a load started with
 * LoadSceneAsync moves on only when the test calls Step. The tests follow the returned operation,
 * the SceneLoaded event, the list of loaded scenes and the log, for loads that succeed and loads
 * that fail.
 */
using Sketchfall.Platform;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Scenes;
using Xunit;

namespace Sketchfall.Tests.Platform;

public class SceneManagerTests
{
    /// <summary>
    /// Each scene gets one root named after it, such as "Boot-root", so a test can take it with
    /// Single and recognise leftovers by name.
    /// </summary>
    private static Engine EngineWith(params string[] names)
    {
        var engine = new Engine();
        foreach (var name in names) engine.Scenes.Register(name, scene => scene.CreateObject(name + "-root"));
        return engine;
    }

    [Fact]
    public void An_additive_load_completes_over_later_frames_with_progress_and_keeps_the_active_scene()
    {
        var engine = EngineWith("Game", "level3");
        engine.Scenes.LoadSceneNow("Game", LoadSceneMode.Single);
        var op = engine.Scenes.LoadSceneAsync("level3", LoadSceneMode.Additive)!;
        var announced = new List<string>();
        // Subscribed after Game has loaded, so the list can hold only what the additive load
        // announces.
        engine.Scenes.SceneLoaded += scene => announced.Add(scene.Name);
        Assert.False(op.IsDone);
        // The first frame leaves the load part-way and unannounced; the second finishes it. Other
        // tests here step at least twice for the same reason.
        engine.Step();
        Assert.False(op.IsDone);
        Assert.InRange(op.Progress, 0.01f, 0.95f);
        Assert.Empty(announced);
        engine.Step();
        Assert.True(op.IsDone);
        // Announced in the frame the scene appears, once.
        Assert.Equal(["level3"], announced);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(new[] { "Game", "level3" }, engine.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("Game", engine.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_single_load_destroys_everything_that_was_loaded()
    {
        var engine = EngineWith("Boot", "Game");
        var boot = engine.Scenes.LoadSceneNow("Boot", LoadSceneMode.Single);
        // Held from before the switch, since a destroyed object can no longer be found through the
        // loaded scenes.
        var bootRoot = boot.Objects.Single();
        engine.Scenes.LoadSceneAsync("Game", LoadSceneMode.Single);
        engine.Step(2);
        Assert.True(bootRoot.IsDestroyed);
        Assert.Equal(new[] { "Game" }, engine.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.DoesNotContain(engine.AllObjects(), o => o.Name == "Boot-root");
    }

    [Fact]
    public void Loading_a_scene_that_does_not_exist_logs_an_error_and_starts_nothing()
    {
        // Sinks are added to the static Log, so the finally block must take this one out even when
        // an assertion fails, or it would go on collecting other tests' lines.
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var engine = EngineWith("Game");
            // An unknown name gives null instead of an operation, so callers have to check before
            // using the result.
            Assert.Null(engine.Scenes.LoadSceneAsync("level42", LoadSceneMode.Additive));
            Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("level42"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// The two cases fail at different points. In the first the build throws before creating
    /// anything; in the second Cake is created and a separate check throws, which gives the later
    /// search for a leftover Cake something to find.
    /// </summary>
    [Theory]
    [InlineData("its build throws")]
    [InlineData("its check refuses it")]
    public void A_load_whose_scene_cannot_be_built_fails_with_the_reason_leaves_no_scene_and_the_frames_go_on(string failure)
    {
        var engine = new Engine();
        engine.Scenes.Register("Game", scene => scene.CreateObject("Camera"));
        if (failure == "its build throws") engine.Scenes.Register("level3", scene => throw new FormatException("level3.json: broken"));
        else engine.Scenes.Register("level3", scene => scene.CreateObject("Cake"), scene => throw new FormatException("level3.json: broken"));
        engine.Scenes.LoadSceneNow("Game", LoadSceneMode.Single);
        var announced = new List<string>();
        engine.Scenes.SceneLoaded += scene => announced.Add(scene.Name);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var op = engine.Scenes.LoadSceneAsync("level3", LoadSceneMode.Additive)!;
            // One frame more than a successful load needs, so the engine also has to keep running
            // after the failure.
            engine.Step(3);
            Assert.True(op.IsDone);
            Assert.Equal("level3.json: broken", op.Error);
            Assert.Equal(new[] { "Game" }, engine.Scenes.LoadedScenes.Select(s => s.Name));
            // Inactive objects are included, so a Cake that was merely switched off would still be
            // caught.
            Assert.DoesNotContain(engine.FindObjectsOfType<Transform>(includeInactive: true), t => t.GameObject.Name == "Cake");
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message == "Scene 'level3' could not be loaded: level3.json: broken");
            // The immediate load has no operation to carry the reason, so the builder's own
            // exception reaches the caller, while the load over frames puts its message in Error.
            Assert.Throws<FormatException>(() => engine.Scenes.LoadSceneNow("level3", LoadSceneMode.Additive));
            Assert.Equal(new[] { "Game" }, engine.Scenes.LoadedScenes.Select(s => s.Name));
            // A refused scene is never announced as loaded.
            Assert.Empty(announced);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Reloading_the_active_scene_rebuilds_it_from_scratch()
    {
        var engine = EngineWith("Game");
        var first = engine.Scenes.LoadSceneNow("Game", LoadSceneMode.Single).Objects.Single();
        engine.Scenes.ReloadActiveScene();
        engine.Step(2);
        // Single also proves that the old root does not remain beside the new one.
        var second = engine.Scenes.ActiveScene!.Objects.Single();
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, second);
    }
}
