using System.Collections;
using System.Globalization;
using Sketchfall.Flow;
using Sketchfall.Platform.Ads;
using Sketchfall.Platform.App;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Monetisation;

/// <summary>
/// The game's only door to the ad-mediation service: starts it once the device is online, keeps a banner at the
/// bottom, paces interstitials (never on the first two levels, at least 40 s after the last full-window ad was
/// closed, on the device clock) and turns a rewarded video's events into one yes/no result for its caller.
/// </summary>
public sealed class AdManager : Component
{
    private static AdManager? _instance;

    private readonly float _minTimeToShowAd = 40.0f;
    private string _sdkKey = "";
    private string _interstitialAdID = "";
    private string _bannerAdID = "";
    private string _rewardAdID = "";
    private Action<bool>? _rewardAction;
    private long _lastTimeFromAdView;
    private MediationSdk sdk = null!;
    private bool serviceOn;

    public static AdManager Instance => _instance!;

    protected override void Awake()
    {
        _instance = this;
        _lastTimeFromAdView = DeviceClock.Now.AddSeconds(-(int)_minTimeToShowAd).Ticks;
        sdk = MediationSdk.Current ?? throw new InvalidOperationException("AdManager needs the ad-mediation service: the host sets MediationSdk.Current at start-up.");
        var account = ServiceSettings.Current.Ads;
        if (account != null)
        {
            (_sdkKey, _interstitialAdID, _bannerAdID, _rewardAdID) = (account.SdkKey, account.InterstitialId, account.BannerId, account.RewardedId);
        }
        sdk.BannerLoaded += OnBannerAdLoadedEvent;
        sdk.RewardedReceivedReward += OnRewardedAdReceivedRewardEvent;
        sdk.RewardedHidden += OnRewardedAdHiddenEvent;
        sdk.RewardedFailedToDisplay += OnRewardedAdFailedToDisplayEvent;
        sdk.InterstitialHidden += OnInterstitialHiddenEvent;
        sdk.InterstitialFailedToDisplay += OnInterstitialAdFailedToDisplayEvent;
        serviceOn = account != null;
        if (!serviceOn)
        {
            // The settings named what was wrong; without an account nothing is ever shown.
            Log.Warning("[Ads] no valid ad account: the ad service stays off");
            return;
        }
        if (Network.IsReachable) InitAds();
        else StartRoutine(WaitAndInit());
    }

    protected override void OnDestroy()
    {
        sdk.BannerLoaded -= OnBannerAdLoadedEvent;
        sdk.RewardedReceivedReward -= OnRewardedAdReceivedRewardEvent;
        sdk.RewardedHidden -= OnRewardedAdHiddenEvent;
        sdk.RewardedFailedToDisplay -= OnRewardedAdFailedToDisplayEvent;
        sdk.InterstitialHidden -= OnInterstitialHiddenEvent;
        sdk.InterstitialFailedToDisplay -= OnInterstitialAdFailedToDisplayEvent;
        sdk.SdkInitialized -= OnSdkInitialized;
        if (_instance == this) _instance = null;
    }

    /// <summary>Shows an interstitial when one is ready, the level id is 2 or more and the pause has passed.</summary>
    public void ShowInterstitial()
    {
        // In whole ticks first, so the difference is exact whatever the two dates.
        var elapsed = (DeviceClock.Now.Ticks - _lastTimeFromAdView) / (double)TimeSpan.TicksPerSecond;
        Log.Info(elapsed.ToString(CultureInfo.InvariantCulture));
        // Readiness first: a request that finds nothing ready asks for a load even where level or pause refuse it.
        if (!IsInterstitialADAvailable() || GameController.Instance.CurrentLevelId < 2 || elapsed < _minTimeToShowAd) return;
        Log.Info($"[Ads] showing an interstitial on {GameController.Instance.GetCurrentLevelName()}");
        sdk.ShowInterstitial(_interstitialAdID);
    }

    public bool IsInterstitialADAvailable()
    {
        if (sdk.IsInterstitialReady(_interstitialAdID)) return true;
        if (serviceOn) sdk.LoadInterstitial(_interstitialAdID);
        return false;
    }

    /// <summary>Shows a rewarded video; <paramref name="result"/> hears true for a watched video, false for a skip or a failure, nothing when none is ready.</summary>
    public void ShowRewardedVideo(Action<bool> result)
    {
        _rewardAction = result;
        if (IsRewardADAvailable()) sdk.ShowRewardedAd(_rewardAdID);
    }

    public bool IsRewardADAvailable()
    {
        if (sdk.IsRewardedAdReady(_rewardAdID)) return true;
        if (serviceOn) sdk.LoadRewardedAd(_rewardAdID);
        return false;
    }

    private IEnumerator WaitAndInit()
    {
        while (true)
        {
            yield return new WaitForSeconds(1);
            if (!Network.IsReachable) continue;
            InitAds();
            yield break;
        }
    }

    private void InitAds()
    {
        sdk.SdkInitialized += OnSdkInitialized;
        sdk.SetSdkKey(_sdkKey);
        sdk.InitializeSdk();
    }

    private void OnSdkInitialized(SdkConfiguration configuration)
    {
        sdk.LoadRewardedAd(_rewardAdID);
        sdk.LoadInterstitial(_interstitialAdID);
        sdk.LoadBanner(_bannerAdID);
        sdk.CreateBanner(_bannerAdID, BannerPosition.BottomCenter);
        sdk.SetBannerBackgroundColor(_bannerAdID, new Color(0, 0, 0, 1));
        Log.Info("[Ads] ad service initialised");
    }

    private void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo) => sdk.ShowBanner(_bannerAdID);

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        _rewardAction?.Invoke(true);
        _rewardAction = null;
    }

    private void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        sdk.LoadRewardedAd(_rewardAdID);
        _rewardAction?.Invoke(false);
        _lastTimeFromAdView = DeviceClock.Now.Ticks;
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError errorInfo, AdInfo adInfo)
    {
        sdk.LoadRewardedAd(_rewardAdID);
        _rewardAction?.Invoke(false);
    }

    private void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        sdk.LoadInterstitial(_interstitialAdID);
        _lastTimeFromAdView = DeviceClock.Now.Ticks;
    }

    private void OnInterstitialAdFailedToDisplayEvent(string adUnitId, AdError errorInfo, AdInfo adInfo) => sdk.LoadInterstitial(_interstitialAdID);
}
