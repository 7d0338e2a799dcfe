/*
 * Pins how the game's windows show, hide and fill their labels, including behaviour that looks
 * odd, such as a double hide. Each test starts its own game and reaches the windows through the
 * static UIManager.Instance, so the game must reach its scene first. Hooks are subscribed after
 * that, so the counts leave out whatever ran during start-up.
 */
using Sketchfall.Flow;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public class WindowTests
{
    [Fact]
    public void Every_window_starts_hidden_and_the_hud_and_complete_window_are_hidden_without_hide_hooks()
    {
        using var game = new TestGame();
        game.StepUntil(() => game.Engine.Scenes.ActiveScene?.Name == "Game", 200);
        var ui = UIManager.Instance;
        WindowUI[] windows = { ui.mainMenuUI, ui.packSelectMenu, ui.levelSelectMenu, ui.playMenuUI, ui.gameOverUI, ui.failMenuUI, ui.hintUI };
        Assert.All(windows, w => Assert.False(w.IsShown));
        // The missing log line shows that the windows did not become hidden through the hook that
        // writes it.
        Assert.DoesNotContain("Call on hide...", game.Messages);
    }

    [Fact]
    public void Entering_level_finished_from_play_hides_the_hud_twice()
    {
        using var game = new TestGame().BootToPlay();
        var hudHides = 0;
        UIManager.Instance.playMenuUI.hideBegin += () => hudHides++;
        GamePlayManagerProbe.ReportFinish();
        Assert.Equal(GameController.State.LevelFinished, game.Controller.CurrentState);
        // One finish raises hideBegin twice, so a handler on it must bear being run again.
        Assert.Equal(2, hudHides);
        Assert.True(UIManager.Instance.gameOverUI.IsShown);
    }

    [Fact]
    public void Showing_twice_runs_the_show_hook_twice_and_a_window_without_the_base_hook_never_raises_show_begin()
    {
        using var game = new TestGame().BootToPlay();
        var menu = UIManager.Instance.mainMenuUI;
        var hud = UIManager.Instance.playMenuUI;
        var menuShows = 0;
        var hudShows = 0;
        menu.showBegin += () => menuShows++;
        hud.showBegin += () => hudShows++;
        menu.Show();
        menu.Show();
        hud.Show();
        Assert.Equal(2, menuShows);
        Assert.True(menu.IsShown);
        // The HUD's Show leaves showBegin silent, so code that waits for that event on this window
        // would never run.
        Assert.Equal(0, hudShows);
    }

    [Fact]
    public void The_hud_shows_the_next_level_number_and_the_title_the_last_committed_one()
    {
        using var game = new TestGame().BootToPlay();
        var ui = UIManager.Instance;
        Assert.Equal("Level #1", ui.playMenuUI.level.Text);
        Assert.Equal("0", ui.playMenuUI.score.Text);
        game.Controller.GoToMainMenu();
        // Nothing has been won yet, so the title shows 0 while the HUD already counts the level
        // being played as 1.
        Assert.Equal("Level #0", ui.mainMenuUI.lastLevel.Text);
    }

    [Fact]
    public void The_level_selection_of_the_last_pack_starts_at_level_ninety()
    {
        using var game = new TestGame().BootToPlay();
        game.Controller.GoToMainMenu();
        game.Controller.ShowPackSelect();
        game.Step();
        var packs = UIManager.Instance.packSelectMenu;
        Assert.Equal("0/300", packs.totalStarsLabel.Text);
        // Packs hold ten levels and are indexed from zero: index 9 starts at level index 9 * 10 =
        // 90, which is labelled 91.
        Assert.Equal("91-100", packs.PackButtons[9].packRangeLabel.Text);
        Assert.True(packs.PackButtons[0].Unlocked);
        Assert.False(packs.PackButtons[1].Unlocked);
        packs.SelectedPack = 9;
        packs.TilesTexture = "bg-tiles-2";
        game.Controller.ShowLevelSelect();
        var levels = UIManager.Instance.levelSelectMenu;
        Assert.Equal(Enumerable.Range(91, 10).Select(n => n.ToString()), levels.LevelButtons.Select(b => b.levelIdLabel.Text));
        Assert.Equal("bg-tiles-2", levels.tiles.Texture);
    }
}
