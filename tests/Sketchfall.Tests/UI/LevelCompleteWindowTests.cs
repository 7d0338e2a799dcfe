/*
 * Checks what the level-complete window shows and when it writes the result to GameData. Next and
 * Double commit the level; leaving by any other button commits nothing. The finish is reported
 * through the probe and the window's handlers are called directly, so no stroke is drawn. A
 * level's coins come to 35 throughout, which makes a missing or repeated commit easy to see.
 */
using Sketchfall.Flow;
using Sketchfall.Progress;
using Sketchfall.Tests.Progress;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public class LevelCompleteWindowTests
{
    /// <summary>
    /// Sets the stars before the finish is reported, so they already stand when the window opens.
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static (TestGame Game, GameOverUI Window) FinishedLevel()
    {
        var game = new TestGame().BootToPlay();
        game.Controller.currentEarnedStars = 3;
        GamePlayManagerProbe.ReportFinish();
        return (game, UIManager.Instance.gameOverUI);
    }

    [Fact]
    public void The_window_shows_the_balance_before_the_attempts_coins_and_the_coins_it_earns()
    {
        var (game, window) = FinishedLevel();
        using (game)
        {
            // The 35 coins are shown as earned but are not yet in the balance, since nothing is
            // committed until a button is pressed.
            Assert.Equal("0", window.coins.Text);
            Assert.Equal("35", window.earnedCoins.Text);
            Assert.Equal("Level #1", window.subtitle.Text);
        }
    }

    [Fact]
    public void Pressing_next_twice_commits_once_and_goes_on_to_the_next_level()
    {
        var (game, window) = FinishedLevel();
        using (game)
        {
            window.OnClickNext();
            // A second commit would leave 70 coins and move the counter to 2.
            window.OnClickNext();
            var data = GameData.Instance;
            Assert.Equal(35, data.Coins);
            Assert.Equal(1, data.CurrentLevelId);
            Assert.Equal(3, data.UnlockedLevels[0]!.Stars);
            Assert.Equal(GameController.State.PlayNextLevel, game.Controller.CurrentState);
        }
    }

    [Fact]
    public void Next_saves_the_level_and_its_coins_in_one_write()
    {
        var store = new RecordingKeyValueStore();
        using var game = new TestGame(store: store).BootToPlay();
        game.Controller.currentEarnedStars = 3;
        GamePlayManagerProbe.ReportFinish();
        // Counted after the finish, so writes made by the boot or by the finish itself do not blur
        // the one that Next makes.
        var writes = store.Writes;

        UIManager.Instance.gameOverUI.OnClickNext();

        Assert.Equal(writes + 1, store.Writes);
        // Read back from the stored JSON and not from the live record, so this proves that coins,
        // counter and stars all went into that one write.
        var saved = GameData.FromJson(store.GetString(GameData.blockName)!)!;
        Assert.Equal((35, 1, 3), (saved.Coins, saved.CurrentLevelId, saved.UnlockedLevels[0]!.Stars));
    }

    [Fact]
    public void Double_without_a_video_commits_first_then_adds_the_normal_coins()
    {
        var (game, window) = FinishedLevel();
        using (game)
        {
            window.OnBtnDouble();
            // 35 and not 70: without a watched video the level's coins are added once.
            Assert.Equal(35, GameData.Instance.Coins);
            Assert.True(GameData.Instance.UnlockedLevels[0]!.IsFinished);
        }
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("levels")]
    [InlineData("home")]
    public void Leaving_without_next_or_double_commits_nothing(string way)
    {
        var (game, window) = FinishedLevel();
        using (game)
        {
            Action leave = way switch { "restart" => window.OnBtnRestart, "levels" => window.OnBtnLevels, _ => window.OnBtnHome };
            leave();
            // A few frames give a delayed commit the chance to show itself.
            game.Step(5);
            Assert.Equal(0, GameData.Instance.Coins);
            Assert.Equal(0, GameData.Instance.CurrentLevelId);
            Assert.False(GameData.Instance.UnlockedLevels[0]!.IsFinished);
        }
    }

    [Fact]
    public void A_level_chosen_from_the_selection_is_recorded_under_itself_without_moving_the_progression()
    {
        // Two levels are copied, so that level 1 exists to be chosen while the progression still
        // stands at 0.
        using var content = ContentCopy.WithLevels(0, 1);
        using var game = new TestGame(content.Path).BootToPlay();
        game.Controller.GoToMainMenu();
        game.Controller.ShowPackSelect();
        game.Controller.ShowLevelSelect();
        game.Controller.PlayLevelId(1);
        game.StepUntil(() => game.Controller.CurrentState == GameController.State.PlayNow, 20);
        game.Step(2);
        game.Controller.currentEarnedStars = 2;
        GamePlayManagerProbe.ReportFinish();
        UIManager.Instance.gameOverUI.OnClickNext();
        var data = GameData.Instance;
        // The result lands at index 1, the level played, and not at the counter's 0. Two stars
        // still earn the 35 coins that three earn in the other tests.
        Assert.Equal(2, data.UnlockedLevels[1]!.Stars);
        Assert.False(data.UnlockedLevels[0]!.IsFinished);
        Assert.Equal(0, data.CurrentLevelId);
        Assert.Equal(35, data.Coins);
    }
}
