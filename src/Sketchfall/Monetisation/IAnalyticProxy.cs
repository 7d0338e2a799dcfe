namespace Sketchfall.Monetisation;

/// <summary>One analytics service, translating the game's event catalogue into its own vocabulary.</summary>
public interface IAnalyticProxy
{
    void Init();
    void FirstLaunch();
    void RestartLevel(string name);
    void StartLevel(string name);
    void CompleteLevel(string name, int stars);
    void FailLevel(string name, int stars);
    void RewardedAdStart();
    void RewardedAdFinish();
    void RewardedAdSkip();
    void RewardedAdNotAvailable();
    void InterstitialAdStart();
    void InterstitialAdFinish();
    void InterstitialAdNotAvailable();
}
