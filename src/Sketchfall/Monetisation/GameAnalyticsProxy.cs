/*
 * Translates each gameplay event that the Analytic hub forwards into one GameAnalytics call and
 * keeps no state of its own. The hub runs Init while it builds itself, before it sends any event.
 * Design events take their names from nameof, so renaming one of those methods also renames the
 * event the service receives.
 */
using Sketchfall.Platform.Analytics;

namespace Sketchfall.Monetisation;

/// <summary>The event catalogue in GameAnalytics' words: levels as progression events, everything else as design events.</summary>
public sealed class GameAnalyticsProxy : IAnalyticProxy
{
    public void Init() => GameAnalytics.Initialize();

    public void FirstLaunch() => GameAnalytics.NewDesignEvent(nameof(FirstLaunch));

    public void StartLevel(string name) => GameAnalytics.NewProgressionEvent(ProgressionStatus.Start, name);

    public void CompleteLevel(string name, int stars) => GameAnalytics.NewProgressionEvent(ProgressionStatus.Complete, name, stars);

    public void FailLevel(string name, int stars) => GameAnalytics.NewProgressionEvent(ProgressionStatus.Fail, name, stars);

    /// <summary>
    /// A restart goes out as Undefined with a fixed score of 0, which keeps it apart from the Start
    /// that StartLevel sends for the same level name.
    /// </summary>
    public void RestartLevel(string name) => GameAnalytics.NewProgressionEvent(ProgressionStatus.Undefined, name, 0);

    public void RewardedAdStart() => GameAnalytics.NewDesignEvent(nameof(RewardedAdStart));

    public void RewardedAdFinish() => GameAnalytics.NewDesignEvent(nameof(RewardedAdFinish));

    public void RewardedAdSkip() => GameAnalytics.NewDesignEvent(nameof(RewardedAdSkip));

    public void RewardedAdNotAvailable() => GameAnalytics.NewDesignEvent(nameof(RewardedAdNotAvailable));

    public void InterstitialAdStart() => GameAnalytics.NewDesignEvent(nameof(InterstitialAdStart));

    public void InterstitialAdFinish() => GameAnalytics.NewDesignEvent(nameof(InterstitialAdFinish));

    public void InterstitialAdNotAvailable() => GameAnalytics.NewDesignEvent(nameof(InterstitialAdNotAvailable));
}
