using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Monetisation;

/// <summary>
/// The game's only door to advertising. This build has no ad service behind it: no interstitial or
/// rewarded video is ever ready, so every request is answered at once and play carries on.
/// </summary>
public sealed class AdManager : Component
{
    private static AdManager? _instance;

    public static AdManager Instance => _instance!;

    protected override void Awake() => _instance = this;

    public void ShowInterstitial() => Log.Info("[Ads] no interstitial ready");

    public bool IsInterstitialADAvailable() => false;

    public bool IsRewardADAvailable() => false;

    public void ShowMediationDebugger() => Log.Info("[Ads] no mediation service: nothing to debug");

    /// <summary>Without a video the reward is never earned; the caller hears so at once.</summary>
    public void ShowRewardedVideo(Action<bool> result)
    {
        Log.Info("[Ads] no rewarded video ready");
        result(false);
    }
}
