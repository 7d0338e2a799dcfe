/*
 * Drives the debug panel inside a running level through simulated keys and pointer input, and
 * checks both what the panel does and what the level underneath must not notice. Tests that want
 * the panel ask for it through GameSettings, and the last one leaves it out and expects F1 to do
 * nothing. Whether the panel is open is static state that outlives a game, so Dispose closes it
 * after each test.
 */
using System.Numerics;
using Sketchfall.Boot;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform.Debugging;
using Sketchfall.Platform.Input;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.Debug;

public sealed class DebugPanelInGameTests : IDisposable
{
    [Fact]
    public void With_the_panel_asked_for_F1_opens_it_over_a_level_and_its_buttons_work_without_drawing_on_the_level()
    {
        using var game = new TestGame(settings: new GameSettings { DebugPanel = true }).BootToPlay();
        PressF1(game);
        Assert.True(DebugPanel.IsOpen);

        // Cleared first, so that the flag found set after the click can only come from the button.
        GamePlayManager.Instance.hintShowed = false;
        var hint = Button(game, "Activate hint");
        game.Engine.Input.SetPointer(hint, held: true);
        // Press and release each get their own step, so the game sees both edges of the click; no
        // Line object may exist after either.
        game.Step();
        Assert.Empty(game.Engine.FindGameObjectsWithTag("Line"));
        game.Engine.Input.SetPointer(hint, held: false);
        game.Step();
        Assert.True(GamePlayManager.Instance.hintShowed);
        Assert.Empty(game.Engine.FindGameObjectsWithTag("Line"));

        var next = Button(game, "Next level");
        game.Engine.Input.SetPointer(next, held: true);
        game.Step();
        game.Engine.Input.SetPointer(next, held: false);
        game.Step(2);
        Assert.Equal(GameController.State.LevelFinished, game.Controller.CurrentState);
        Assert.False(GamePlayManager.Instance.isLevelStarted);
        Assert.Contains("<color=yellow>Analytics event:</color> CompleteLevel", game.Messages);
    }

    [Fact]
    public void Esc_closes_the_panel_and_only_the_panel_the_next_one_goes_back_as_ever()
    {
        using var game = new TestGame(settings: new GameSettings { DebugPanel = true }).BootToPlay();
        UIManager.Instance.ShowHintPopup();
        game.Step();
        PressF1(game);
        Assert.True(DebugPanel.IsOpen);

        game.PressKey(KeyCode.Escape);
        Assert.False(DebugPanel.IsOpen);
        Assert.True(UIManager.Instance.hintUI.IsShown);
        Assert.Equal(GameController.State.PlayNow, game.Controller.CurrentState);

        // With the panel gone, Esc is the game's again: the popup closes, then the level is left for the title.
        game.PressKey(KeyCode.Escape);
        Assert.False(UIManager.Instance.hintUI.IsShown);
        Assert.Equal(GameController.State.PlayNow, game.Controller.CurrentState);
        game.PressKey(KeyCode.Escape);
        game.Step(2);
        Assert.Equal(GameController.State.MainMenu, game.Controller.CurrentState);
    }

    [Fact]
    public void A_players_run_has_no_panel_and_F1_leaves_the_level_alone()
    {
        using var game = new TestGame().BootToPlay();
        Assert.Null(game.App.DebugPanel);
        PressF1(game);
        Assert.False(DebugPanel.IsOpen);
    }

    public void Dispose()
    {
        // Toggle would open a closed panel, so it is called only when the panel is still open.
        DebugPanel.ClosePage();
        if (DebugPanel.IsOpen) DebugPanel.Toggle();
    }

    private static void PressF1(TestGame game) => game.PressKey(KeyCode.F1);

    /// <summary>
    /// Lays the panel out for the current screen size and returns the centre of the button with
    /// that label. Single throws when the label is missing or appears twice.
    /// </summary>
    private static Vector2 Button(TestGame game, string label) =>
        game.App.DebugPanel!.Items(game.Engine.Input.ScreenWidth, game.Engine.Input.ScreenHeight)
            .Single(i => i.Kind == DebugPanelItemKind.Button && i.Text == label).Rect.Center;
}
