/*
 * Checks which coin displays follow GameData as it changes: the play HUD holds the number it was
 * shown with, while the main menu's CoinsViewUI updates within one step. The game is booted for
 * real and the tests write to the shared record directly.
 */
using Sketchfall.Progress;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public class CoinsTests
{
    [Fact]
    public void The_hud_keeps_the_balance_it_was_shown_with_while_a_live_counter_follows_in_the_same_frame()
    {
        using var game = new TestGame().BootToPlay();
        var hud = UIManager.Instance.playMenuUI;
        GameData.Instance.Coins += 70;
        game.Step();
        Assert.Equal("0", hud.score.Text);

        game.Controller.GoToMainMenu();
        game.Step();
        var live = UIManager.Instance.mainMenuUI.GameObject.GetComponentInChildren<CoinsViewUI>()!;
        Assert.Equal("70", live.coinsAmount.Text);
        // 70 + 35 = 105, after a single step.
        GameData.Instance.Coins += 35;
        game.Step();
        Assert.Equal("105", live.coinsAmount.Text);
    }

    [Fact]
    public void After_a_data_reset_the_views_keep_the_old_record_but_the_caption_follows_the_new_one()
    {
        using var game = new TestGame().BootToPlay();
        game.Controller.GoToMainMenu();
        game.Step();
        var live = UIManager.Instance.mainMenuUI.GameObject.GetComponentInChildren<CoinsViewUI>()!;
        GameData.Instance.Coins = 50;
        GameData.Instance.CurrentLevelId = 4;
        game.Step();
        Sketchfall.Debug.DebugOptions.Current!.ClearData();
        game.Step();
        Assert.Equal("50", live.coinsAmount.Text);
        // Show writes the caption anew. The fresh record is back at level 0, and captions count
        // from one, so the 4 set above must leave no trace.
        UIManager.Instance.playMenuUI.Show();
        Assert.Equal("Level #1", UIManager.Instance.playMenuUI.level.Text);
    }
}
