/*
 * Follows a rewarded video from the click on a button to what the player gets for it. AdGame
 * supplies the video: CloseAd ends it as watched, while ClickAdButton skips it. The hint tests
 * then look at the hint itself through HintShown, and the double button's test compares coins,
 * progress, the next level and the logged analytics events.
 */
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Progress;
using Sketchfall.Tests.Monetisation;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

/// <summary>The hint popup's watch button and the level-complete window's double button, through a real video.</summary>
public sealed class RewardedVideoPathTests
{
    [Fact]
    public void A_hint_paid_for_with_a_video_survives_restarts_and_retries_until_the_level_is_left()
    {
        using var game = new AdGame().PlayLevel(3);
        var hint = UIManager.Instance.hintUI;
        UIManager.Instance.ShowHintPopup();
        game.Step();
        Assert.True(hint.watchBtn.Interactable);

        hint.watchBtn.Click();
        Assert.NotNull(game.Sdk.FullWindow);
        game.CloseAd();
        game.Step();
        Assert.True(HintShown());

        // Restarting during play and retrying after a failure are separate ways back into the
        // level, and the hint has to outlast both.
        GameController.Instance.RestartLevelFromIngame();
        game.Step(3);
        Assert.True(HintShown());

        GamePlayManagerProbe.ReportFail();
        game.Step();
        UIManager.Instance.failMenuUI.btnRestart.Click();
        game.StepUntil(() => GameController.Instance.CurrentState == GameController.State.PlayNow && GamePlayManager.Instance.CurrentState == GamePlayManager.State.Play);
        game.Step(2);
        Assert.True(HintShown());

        // Going through the main menu counts as leaving, so the paid hint is gone although the
        // same level is played again.
        GameController.Instance.GoToMainMenu();
        game.Step(2);
        GameController.Instance.PlayLevelId(3);
        game.StepUntil(() => GameController.Instance.CurrentState == GameController.State.PlayNow && GamePlayManager.Instance.CurrentState == GamePlayManager.State.Play);
        game.Step(2);
        Assert.False(HintShown());
    }

    [Fact]
    public void A_skipped_video_grants_no_hint()
    {
        using var game = new AdGame().PlayLevel(3);
        UIManager.Instance.ShowHintPopup();
        game.Step();
        UIManager.Instance.hintUI.watchBtn.Click();
        game.StepSeconds(1);
        game.ClickAdButton();
        game.Step();

        // With the video's window closed, the missing hint is the result of the skip and not of a
        // video still running.
        Assert.Null(game.Sdk.FullWindow);
        Assert.False(HintShown());
    }

    [Theory]
    [InlineData(true, 70, "RewardedAdFinish")]
    [InlineData(false, 35, "RewardedAdSkip")]
    public void The_double_button_pays_double_for_a_watched_video_and_moves_on_either_way(bool watch, int coins, string analytics)
    {
        using var game = new AdGame();
        GameData.Instance.CurrentLevelId = 3;
        game.PlayLevel(3);
        GameController.Instance.ForceLevelFinish();
        game.Step(2);
        // Read after the finish but before the click, so the differences below are what the button
        // pays: 35 at the click and, for a watched video, another 35, which makes 70.
        var before = GameData.Instance.Coins;

        UIManager.Instance.gameOverUI.btnDouble.Click();
        Assert.NotNull(game.Sdk.FullWindow);
        // Committed and paid before the video starts, so closing the game now loses nothing.
        Assert.Equal(before + 35, GameData.Instance.Coins);
        Assert.True(GameData.Instance.UnlockedLevels[3]!.IsFinished);
        if (watch) game.CloseAd();
        else game.ClickAdButton();
        // Both endings lead on to level 4; only the coins and the analytics event tell them apart.
        game.StepUntil(() => GameController.Instance.CurrentState == GameController.State.PlayNow);

        Assert.Equal(before + coins, GameData.Instance.Coins);
        Assert.Equal(4, GameController.Instance.CurrentLevelId);
        Assert.Contains("<color=yellow>Analytics event:</color> RewardedAdStart", game.Messages);
        Assert.Contains("<color=yellow>Analytics event:</color> " + analytics, game.Messages);
    }

    /// <summary>
    /// Needs both the manager's flag and an active hint object, since the flag alone would not
    /// prove that the player sees it. LevelHint.Instance is read only when the flag is set.
    /// </summary>
    private static bool HintShown() => GamePlayManager.Instance.hintShowed && LevelHint.Instance!.GameObject.ActiveSelf;
}
