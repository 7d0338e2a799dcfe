using System.Globalization;
using Sketchfall.Audio;
using Sketchfall.Monetisation;
using Sketchfall.Platform.App;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>
/// The level-complete window. Next and double commit the level (stars, score, coins) and go on; restart,
/// levels and home leave without a commit. Next, double and restart act once per show.
/// </summary>
public sealed class GameOverUI : ResultWindowUI
{
    public UIText coins = null!;
    public UIText earnedCoins = null!;
    public UIButton btnNext = null!;
    public UIButton btnDouble = null!;
    public UIButton btnRestart = null!;
    public UIImage star1 = null!;
    public UIImage star2 = null!;
    public UIImage star3 = null!;
    public StarPop starPop = null!;

    private bool _IsButtonPressed;

    protected override void OnStart()
    {
        btnNext.AddListener(OnClickNext);
        btnDouble.AddListener(OnBtnDouble);
        btnLevels.AddListener(OnBtnLevels);
        btnRestart.AddListener(OnBtnRestart);
        btnHome.AddListener(OnBtnHome);
    }

    protected override void OnShowBegin()
    {
        _IsButtonPressed = false;
        btnDouble.Interactable = Network.IsReachable;
        var data = GameData.Instance;
        subtitle.Text = LevelCaption.Current();
        coins.Text = data.Coins.ToString(CultureInfo.InvariantCulture);
        earnedCoins.Text = gameController.CurrentEarnedScore.ToString(CultureInfo.InvariantCulture);
        OnStarsCountChanged(gameController.currentEarnedStars);
        starPop.Play();
    }

    protected override void OnHideBegin()
    {
        base.OnHideBegin();
        starPop.Stop();
    }

    public void OnStarsCountChanged(int count) => StarImages.Show(star1, star2, star3, count);

    public void OnClickNext()
    {
        if (_IsButtonPressed) return;
        AdManager.Instance.ShowInterstitial();
        Commit(Score);
        gameController.ProceedToNextLevel();
        SFX.Click();
        _IsButtonPressed = true;
    }

    public void OnBtnDouble()
    {
        if (_IsButtonPressed) return;
        // The level and its normal coins are committed before any video, in one write: a game closed
        // during the video keeps the win, and the video can only add the bonus on top.
        Commit(Score);
        if (AdManager.Instance.IsRewardADAvailable())
        {
            Analytic.Instance.RewardedAdStart();
            AdManager.Instance.ShowRewardedVideo(OnDoubleReward);
        }
        else
        {
            gameController.ProceedToNextLevel();
        }
        SFX.Click();
        _IsButtonPressed = true;
    }

    public void OnBtnRestart()
    {
        if (_IsButtonPressed) return;
        AdManager.Instance.ShowInterstitial();
        gameController.RestartLevel();
        SFX.Click();
        _IsButtonPressed = true;
    }

    private int Score => gameController.CurrentEarnedScore;

    private void OnDoubleReward(bool result)
    {
        if (result)
        {
            Analytic.Instance.RewardedAdFinish();
            GameData.Instance.AddCoins(Score);
        }
        else
        {
            Analytic.Instance.RewardedAdSkip();
        }
        gameController.ProceedToNextLevel();
    }

    /// <summary>Stores the result under the level that was actually played and pays its coins, in one write.</summary>
    private void Commit(int coins) =>
        GameData.Instance.CommitLevel(gameController.CurrentLevelId, gameController.currentEarnedStars, Score, coins);
}
