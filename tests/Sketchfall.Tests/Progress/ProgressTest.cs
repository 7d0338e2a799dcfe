using Sketchfall.Monetisation;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Randomness;
using Sketchfall.Platform.Storage;
using Sketchfall.Progress;

namespace Sketchfall.Tests.Progress;

/// <summary>Each test starts as a fresh process would: an empty store, no record, no analytics hub, a listening log.</summary>
public abstract class ProgressTest : IDisposable
{
    protected const string FirstLaunchLine = "<color=yellow>Analytics event:</color> FirstLaunch";

    protected ProgressTest()
    {
        KeyValueStore.Current = Store;
        GameData.ResetForTests();
        Analytic.ResetForTests();
        GameRandom.Reseed(20261223);
        Log.AddSink(LogSink);
    }

    protected RecordingKeyValueStore Store { get; } = new();

    protected MemoryLogSink LogSink { get; } = new();

    protected string? StoredText => Store.GetString(GameData.blockName);

    protected int FirstLaunchReports => LogSink.Messages.Count(m => m == FirstLaunchLine);

    /// <summary>What the next start of the game would see.</summary>
    protected static GameData Restart()
    {
        GameData.ResetForTests();
        return GameData.Instance;
    }

    public void Dispose()
    {
        Log.RemoveSink(LogSink);
        GameData.ResetForTests();
    }
}
