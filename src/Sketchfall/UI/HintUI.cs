using R3;
using Sketchfall.Audio;
using Sketchfall.Debug;
using Sketchfall.Flow;
using Sketchfall.Monetisation;
using Sketchfall.Play;
using Sketchfall.Platform.App;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>The hint popup: a rewarded video in exchange for showing the level's hint path.</summary>
public sealed class HintUI : WindowUI
{
    public UIButton watchBtn = null!;
    public UIButton closeBtn = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        DebugOptions.ForceHintActivateEvent += RewardedVideoCallback;
        GamePlayManager.Instance.StateChangeAsObservable().Subscribe(OnGameChangeState);
    }

    protected override void OnStart()
    {
        base.OnStart();
        closeBtn.AddListener(OnClose);
        watchBtn.AddListener(OnWatch);
    }

    protected override void OnDestroy() => DebugOptions.ForceHintActivateEvent -= RewardedVideoCallback;

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        watchBtn.Interactable = Network.Reachability != NetworkReachability.NotReachable && GameController.Instance.CurrentLevelId != 0;
    }

    public void RewardedVideoCallback(bool result)
    {
        if (LevelHint.Instance != null)
        {
            LevelHint.Instance.SwitchHint(result);
            GamePlayManager.Instance.hintShowed = result;
        }
        else
        {
            GamePlayManager.Instance.hintShowed = false;
        }
    }

    public void OnGameChangeState(GamePlayManager.State newState)
    {
        if (newState is GamePlayManager.State.Fail or GamePlayManager.State.Finish) Hide();
    }

    private void OnClose()
    {
        Hide();
        SFX.Click();
        AdManager.Instance.ShowInterstitial();
    }

    private void OnWatch()
    {
        UIManager.Instance.HideHintPopup();
        SFX.Click();
        if (!AdManager.Instance.IsRewardADAvailable())
        {
            RewardedVideoCallback(false);
            return;
        }
        Log.Info(string.Format("<color=cyan>{0}</color>", "[Hint] RewardVideoAvailable!"));
        AdManager.Instance.ShowRewardedVideo(RewardedVideoCallback);
    }
}
