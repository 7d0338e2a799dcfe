using System.Text.Json;
using R3;

namespace Sketchfall.Platform.Analytics;

/// <summary>
/// Stand-in for the Facebook SDK's app events: initialisation completes after <see cref="InitDelay"/> of game
/// time, on the main thread at a frame boundary, as the real SDK's does some moments after it is asked. Inits,
/// activations and app events (name and parameters) are written to analytics/facebook.jsonl.
/// </summary>
public static class FacebookAppEvents
{
    public static readonly TimeSpan InitDelay = TimeSpan.FromSeconds(0.25);

    private static readonly ServiceJournal Journal = new("facebook");
    private static readonly List<Action> pendingCompletions = new();
    private static IDisposable? initTimer;

    public static bool IsInitialized { get; private set; }

    public static string? JournalPath => Journal.FilePath;

    /// <summary>Starts initialising; <paramref name="onInitComplete"/> runs once it has. Asked again meanwhile, every completion runs.</summary>
    public static void Init(Action onInitComplete)
    {
        Journal.Write("init");
        if (IsInitialized)
        {
            onInitComplete();
            return;
        }
        pendingCompletions.Add(onInitComplete);
        initTimer ??= Observable.Timer(InitDelay).Subscribe(_ => CompleteInit());
    }

    public static void ActivateApp() => Journal.Write("activateApp");

    /// <summary>An app event with no value to sum; parameter values are kept as their JSON form (text stays text, numbers numbers).</summary>
    public static void LogAppEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (parameters == null)
        {
            Journal.Write("logAppEvent", ("eventName", eventName));
            return;
        }
        var fields = JsonSerializer.SerializeToNode(parameters);
        Journal.Write("logAppEvent", ("eventName", eventName), ("parameters", fields));
    }

    /// <summary>Back to not initialised with nothing pending, as a new run of the program would be.</summary>
    internal static void ResetForTests()
    {
        initTimer?.Dispose();
        initTimer = null;
        pendingCompletions.Clear();
        IsInitialized = false;
    }

    private static void CompleteInit()
    {
        initTimer?.Dispose();
        initTimer = null;
        IsInitialized = true;
        var completions = pendingCompletions.ToList();
        pendingCompletions.Clear();
        foreach (var completion in completions) completion();
    }
}
