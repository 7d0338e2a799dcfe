using R3;
using Sketchfall.Platform;
using Sketchfall.Platform.Analytics;

namespace Sketchfall.Monetisation;

/// <summary>
/// The event catalogue as Facebook app events. The SDK initialises in the background, so a level start sent
/// before it is ready is dropped; every return to the foreground logs an app activation.
/// </summary>
public sealed class FacebookAnalyticsProxy : IAnalyticProxy
{
    private const string LevelParameter = "Level";
    private const string StarsParameter = "Stars count";

    public void Init()
    {
        FBAppActivate();
        // For the program's life: the hub, and so this provider, is never replaced in a run.
        Engine.Current?.Lifecycle.PauseAsObservable().Where(paused => !paused).Subscribe(_ => FBAppActivate());
    }

    public static void FBAppActivate()
    {
        if (FacebookAppEvents.IsInitialized) FacebookAppEvents.ActivateApp();
        else FacebookAppEvents.Init(FacebookAppEvents.ActivateApp);
    }

    public void StartLevel(string name)
    {
        if (FacebookAppEvents.IsInitialized) FacebookAppEvents.LogAppEvent(nameof(StartLevel), Level(name));
    }

    public void RestartLevel(string name) => FacebookAppEvents.LogAppEvent(nameof(RestartLevel), Level(name));

    public void CompleteLevel(string name, int stars) => FacebookAppEvents.LogAppEvent(nameof(CompleteLevel), LevelAndStars(name, stars));

    public void FailLevel(string name, int stars) => FacebookAppEvents.LogAppEvent(nameof(FailLevel), LevelAndStars(name, stars));

    public void FirstLaunch() => FacebookAppEvents.LogAppEvent(nameof(FirstLaunch));

    public void RewardedAdStart() => FacebookAppEvents.LogAppEvent(nameof(RewardedAdStart));

    public void RewardedAdFinish() => FacebookAppEvents.LogAppEvent(nameof(RewardedAdFinish));

    public void RewardedAdSkip() => FacebookAppEvents.LogAppEvent(nameof(RewardedAdSkip));

    public void RewardedAdNotAvailable() => FacebookAppEvents.LogAppEvent(nameof(RewardedAdNotAvailable));

    public void InterstitialAdStart() => FacebookAppEvents.LogAppEvent(nameof(InterstitialAdStart));

    public void InterstitialAdFinish() => FacebookAppEvents.LogAppEvent(nameof(InterstitialAdFinish));

    public void InterstitialAdNotAvailable() => FacebookAppEvents.LogAppEvent(nameof(InterstitialAdNotAvailable));

    private static Dictionary<string, object> Level(string name) => new() { [LevelParameter] = name };

    private static Dictionary<string, object> LevelAndStars(string name, int stars) =>
        new() { [LevelParameter] = name, [StarsParameter] = stars };
}
