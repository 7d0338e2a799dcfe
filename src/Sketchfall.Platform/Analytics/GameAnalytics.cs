using Sketchfall.Platform.Logging;

namespace Sketchfall.Platform.Analytics;

/// <summary>
/// Stand-in for the GameAnalytics SDK: initialise, design events and progression events, each written to
/// analytics/gameanalytics.jsonl. As the service does, events sent before initialisation are dropped with a warning.
/// </summary>
public static class GameAnalytics
{
    private static readonly ServiceJournal Journal = new("gameanalytics");

    public static bool IsInitialized { get; private set; }

    public static string? JournalPath => Journal.FilePath;

    public static void Initialize()
    {
        IsInitialized = true;
        Journal.Write("initialize");
    }

    public static void NewDesignEvent(string eventId)
    {
        if (!Accepts("design", eventId)) return;
        Journal.Write("design", ("eventId", eventId));
    }

    public static void NewProgressionEvent(ProgressionStatus status, string progression01)
    {
        if (!Accepts("progression", progression01)) return;
        Journal.Write("progression", ("status", status.ToString()), ("progression01", progression01));
    }

    public static void NewProgressionEvent(ProgressionStatus status, string progression01, int score)
    {
        if (!Accepts("progression", progression01)) return;
        Journal.Write("progression", ("status", status.ToString()), ("progression01", progression01), ("score", score));
    }

    /// <summary>Forgets the initialisation, as a new run of the program would.</summary>
    internal static void ResetForTests() => IsInitialized = false;

    private static bool Accepts(string kind, string subject)
    {
        if (IsInitialized) return true;
        Log.Warning($"[GameAnalytics] {kind} event {subject} dropped: the SDK is not initialised");
        return false;
    }
}
