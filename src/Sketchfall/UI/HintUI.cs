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

/// <summary>
/// The hint popup: a rewarded video in exchange for showing the level's hint path. A hint paid for stays granted
/// through restarts and retries of its level until the player leaves the level, so it is never paid for twice.
/// </summary>
public sealed class HintUI : WindowUI
{
    public UIButton watchBtn = null!;
    public UIButton closeBtn = null!;

    private int? paidHintLevelId;

    protected override void OnAwake()
    {
        base.OnAwake();
        DebugOptions.ForceHintActivateEvent += RewardedVideoCallback;
        GamePlayManager.Instance.StateChangeAsObservable().Subscribe(OnGameChangeState);
        GameController.Instance.StateChangeAsObservable().Subscribe(OnControllerChangeState);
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
        watchBtn.Interactable = Network.IsReachable && GameController.Instance.CurrentLevelId != 0;
    }

    public void RewardedVideoCallback(bool result)
    {
        if (LevelHint.Instance != null)
        {
            LevelHint.Instance.SwitchHint(result);
            GamePlayManager.Instance.hintShowed = result;
            paidHintLevelId = result ? GameController.Instance.CurrentLevelId : null;
        }
        else
        {
            GamePlayManager.Instance.hintShowed = false;
            paidHintLevelId = null;
        }
    }

    public void OnGameChangeState(GamePlayManager.State newState)
    {
        if (newState is GamePlayManager.State.Fail or GamePlayManager.State.Finish) Hide();
        if (newState == GamePlayManager.State.Play) RegrantPaidHint();
    }

    /// <summary>
    /// A restart clears the granted hint (the tutorial's reaction) and a retry enters the level anew; a hint paid
    /// for on this level is shown again at the start of each attempt.
    /// </summary>
    private void RegrantPaidHint()
    {
        var gamePlay = GamePlayManager.Instance;
        if (paidHintLevelId != GameController.Instance.CurrentLevelId || gamePlay.hintShowed || LevelHint.Instance is not { } hint) return;
        hint.SwitchHint(true);
        gamePlay.hintShowed = true;
    }

    /// <summary>Leaving the level (menus, the next level) ends what was paid for it.</summary>
    private void OnControllerChangeState(GameController.State state)
    {
        if (state is GameController.State.MainMenu or GameController.State.PackSelect or GameController.State.LevelSelect or GameController.State.PlayNextLevel)
            paidHintLevelId = null;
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
