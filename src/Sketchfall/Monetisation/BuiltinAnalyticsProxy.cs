namespace Sketchfall.Monetisation;

/// <summary>The empty provider, last in the hub's list: every operation, Init included, does nothing.</summary>
public sealed class BuiltinAnalyticsProxy : IAnalyticProxy
{
    public void Init() { }
    public void FirstLaunch() { }
    public void RestartLevel(string name) { }
    public void StartLevel(string name) { }
    public void CompleteLevel(string name, int stars) { }
    public void FailLevel(string name, int stars) { }
    public void RewardedAdStart() { }
    public void RewardedAdFinish() { }
    public void RewardedAdSkip() { }
    public void RewardedAdNotAvailable() { }
    public void InterstitialAdStart() { }
    public void InterstitialAdFinish() { }
    public void InterstitialAdNotAvailable() { }
}
