using Sketchfall.Boot;
using Sketchfall.Flow;
using Sketchfall.Monetisation;
using Sketchfall.Play;
using Sketchfall.Platform;
using Sketchfall.Platform.Analytics;
using Sketchfall.Platform.Input;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Storage;
using Sketchfall.Progress;

namespace Sketchfall.Tests;

/// <summary>
/// The whole game, headless, on a fresh memory store: booted and stepped frame by frame as a host would.
/// Every test that needs the game makes its own; the log is captured.
/// </summary>
internal sealed class TestGame : IDisposable
{
    public TestGame(string? contentDir = null, IKeyValueStore? store = null, GameSettings? settings = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        KeyValueStore.Current = Store;
        GameData.ResetForTests();
        Analytic.ResetForTests();
        ResetAnalyticsServices();
        Log.AddSink(LogLines);
        App = new GameApp((settings ?? new GameSettings()) with { ContentDir = contentDir ?? Path.Combine(AppContext.BaseDirectory, "content") });
        App.Start();
    }

    public GameApp App { get; }

    /// <summary>The stand-in services as a new run finds them: nothing initialised, no journal folder.</summary>
    public static void ResetAnalyticsServices()
    {
        ServiceJournal.Folder = null;
        GameAnalytics.ResetForTests();
        FacebookAppEvents.ResetForTests();
    }

    public Engine Engine => App.Engine;

    public IKeyValueStore Store { get; }

    public MemoryLogSink LogLines { get; } = new();

    public IEnumerable<string> Messages => LogLines.Messages;

    public GameController Controller => GameController.Instance;

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>A key pressed for one frame and let go the next.</summary>
    public void PressKey(KeyCode key)
    {
        Engine.Input.SetKeyHeld(key, true);
        Step();
        Engine.Input.SetKeyHeld(key, false);
        Step();
    }

    /// <summary>Steps until the condition holds; fails the test when it does not within the limit.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    /// <summary>Boots into the main scene and waits until the first level is in play.</summary>
    public TestGame BootToPlay()
    {
        StepUntil(() => Engine.Scenes.ActiveScene?.Name == GameLoader.MainSceneName, 200);
        StepUntil(() => Controller.CurrentState == GameController.State.PlayNow, 60);
        StepUntil(() => GamePlayManager.Instance.CurrentState == GamePlayManager.State.Play, 10);
        // One more frame: the views shown with the level run their first frame.
        Step();
        return this;
    }

    public void Dispose()
    {
        App.Shutdown();
        Log.RemoveSink(LogLines);
    }
}
