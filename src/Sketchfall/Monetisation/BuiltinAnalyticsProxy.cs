namespace Sketchfall.Monetisation;

/// <summary>The provider that does nothing; keeps the hub's list non-empty on builds without services.</summary>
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
