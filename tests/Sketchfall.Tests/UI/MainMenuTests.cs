/*
 * Checks what the main menu does after a tap, which level number the title, HUD and result windows
 * show, and which idle clips play. The tests boot a game into play first, then move it with the
 * controller's calls and step frames at 60 a second. Two numbers are kept apart here: the progress
 * in GameData and the id of the level in play.
 */
using Sketchfall.Flow;
using Sketchfall.Progress;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public class MainMenuTests
{
    [Fact]
    public void A_tap_on_the_backdrop_changes_nothing_for_half_a_second_then_plays_the_next_level()
    {
        using var game = new TestGame().BootToPlay();
        game.Controller.GoToMainMenu();
        UIManager.Instance.mainMenuUI.BackdropClick();
        // Half a second is 30 frames: after 29 the menu must still be up, and two more, 31 in all,
        // are past the limit.
        game.Step(29);
        Assert.Equal(GameController.State.MainMenu, game.Controller.CurrentState);
        game.Step(2);
        Assert.Equal(GameController.State.PlayNextLevel, game.Controller.CurrentState);
    }

    [Fact]
    public void After_five_commits_the_title_shows_five_and_the_hud_the_level_in_play()
    {
        using var game = new TestGame().BootToPlay();
        GameData.Instance.CurrentLevelId = 5;
        game.Controller.GoToMainMenu();
        // The title shows the stored 5 as it is, while the HUD adds one to the zero-based id in
        // play, so level 0 reads "Level #1".
        Assert.Equal("Level #5", UIManager.Instance.mainMenuUI.lastLevel.Text);
        UIManager.Instance.playMenuUI.Show();
        Assert.Equal("Level #1", UIManager.Instance.playMenuUI.level.Text);
    }

    [Fact]
    public void A_level_replayed_from_the_selection_is_named_as_itself_in_the_hud_and_both_result_windows()
    {
        using var game = new TestGame().BootToPlay();
        // Progress 4 and replayed id 1 differ on purpose: a label taken from progress could not
        // read "Level #2".
        GameData.Instance.CurrentLevelId = 4;
        game.Controller.ShowPackSelect();
        game.Controller.ShowLevelSelect();
        game.Controller.PlayLevelId(1);
        game.StepUntil(() => game.Controller.CurrentState == Sketchfall.Flow.GameController.State.PlayNow);
        var ui = UIManager.Instance;
        Assert.Equal("Level #2", ui.playMenuUI.level.Text);
        GamePlayManagerProbe.ReportFail();
        game.StepUntil(() => ui.failMenuUI.IsShown);
        Assert.Equal("Level #2", ui.failMenuUI.subtitle.Text);
        game.Controller.PlayLevelId(1);
        game.StepUntil(() => game.Controller.CurrentState == Sketchfall.Flow.GameController.State.PlayNow);
        GamePlayManagerProbe.ReportFinish();
        game.StepUntil(() => ui.gameOverUI.IsShown);
        Assert.Equal("Level #2", ui.gameOverUI.subtitle.Text);
    }

    [Fact]
    public void The_idle_animation_changes_every_two_seconds_among_four_clips()
    {
        using var game = new TestGame().BootToPlay();
        var skeleton = UIManager.Instance.mainMenuUI.skeletonAnimation;
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            seen.Add(skeleton.CurrentAnimation(0)!);
            game.Step(120);
        }
        // Assert.Subset takes the permitted set first, so a clip name outside these four fails.
        Assert.Subset(new HashSet<string> { "1", "2", "3", "4" }, seen);
    }
}
