/*
 * Checks that Escape, Enter, R and M act as the matching on-screen buttons do, and do nothing
 * where no such button is usable. Each test boots to the first level, moves to a screen with
 * Reach, presses a key and reads the controller's state, the record or the widgets. The screens
 * are reached through the controller, the UI manager or the probe, so only the key under test goes
 * through the keyboard.
 */
using Sketchfall.Flow;
using Sketchfall.Platform.Input;
using Sketchfall.Progress;
using Sketchfall.Tests.Play;
using Sketchfall.UI;
using Xunit;
using State = Sketchfall.Flow.GameController.State;

namespace Sketchfall.Tests.UI;

public sealed class KeyboardShortcutsTests
{
    /// <summary>Where the game stands before the key: reached through the game's own flow.</summary>
    public enum Setup
    {
        /// <summary>
        /// BootToPlay already leaves the game here, so Reach has no case for it and only steps.
        /// </summary>
        Playing,
        HintPopup,
        PackSelect,
        LevelSelect,
        LevelComplete,
        LevelFailed,
    }

    /// <summary>
    /// Where the expected state equals the starting one, as with Enter in the pack selection, the
    /// key must change nothing. Enter on a failed level also ends in PlayNow, but coming from
    /// another state.
    /// </summary>
    [Theory]
    [InlineData(Setup.Playing, KeyCode.Escape, State.MainMenu)]
    [InlineData(Setup.LevelSelect, KeyCode.Escape, State.PackSelect)]
    [InlineData(Setup.PackSelect, KeyCode.Escape, State.MainMenu)]
    [InlineData(Setup.LevelComplete, KeyCode.Escape, State.MainMenu)]
    [InlineData(Setup.LevelFailed, KeyCode.Escape, State.MainMenu)]
    [InlineData(Setup.LevelFailed, KeyCode.Return, State.PlayNow)]
    [InlineData(Setup.HintPopup, KeyCode.Return, State.PlayNow)]
    [InlineData(Setup.PackSelect, KeyCode.Return, State.PackSelect)]
    public void A_key_presses_the_button_on_screen_that_does_the_same(Setup setup, KeyCode key, State expected)
    {
        using var game = new TestGame().BootToPlay();
        Reach(game, setup);

        game.PressKey(key);
        // Long enough for a level to load; a key that must do nothing has had its chance too.
        game.Step(60);

        Assert.Equal(expected, game.Controller.CurrentState);
    }

    [Fact]
    public void Esc_closes_the_hint_popup_and_stays_in_the_level()
    {
        using var game = new TestGame().BootToPlay();
        Reach(game, Setup.HintPopup);

        // No step follows, so PressKey alone must be enough to close the popup.
        game.PressKey(KeyCode.Escape);

        Assert.False(UIManager.Instance.hintUI.IsShown);
        Assert.Equal(State.PlayNow, game.Controller.CurrentState);
        Assert.True(UIManager.Instance.playMenuUI.IsShown);
    }

    [Fact]
    public void Enter_on_the_level_complete_window_commits_the_level_and_plays_the_next()
    {
        using var game = new TestGame().BootToPlay();
        Reach(game, Setup.LevelComplete);

        game.PressKey(KeyCode.Return);
        game.StepUntil(() => game.Controller.CurrentState == State.PlayNow, 120);

        // Two counters must move: the saved progression in GameData and the level the controller
        // is playing. Finishing level 0 puts both at 1.
        Assert.Equal(1, GameData.Instance.CurrentLevelId);
        Assert.Equal(1, game.Controller.CurrentLevelId);
    }

    [Fact]
    public void R_restarts_the_attempt_in_place_but_not_under_a_popup_nor_once_the_last_cake_is_eaten()
    {
        using var game = new TestGame().BootToPlay();
        var restarts = 0;
        // Subscribed after the boot, so the count starts at zero and covers only what the keys
        // cause.
        game.Controller.LevelRestartEvent += () => restarts++;

        game.PressKey(KeyCode.R);
        Assert.Equal(1, restarts);

        Reach(game, Setup.HintPopup);
        game.PressKey(KeyCode.R);
        Assert.Equal(1, restarts);
        // Closes the popup, so that it cannot be what blocks the last R; only the switched-off
        // button is left to do that.
        game.PressKey(KeyCode.Escape);

        // The HUD's restart is switched off after the last cake; the key follows the button.
        UIManager.Instance.playMenuUI.DeactivateRestartButton();
        game.PressKey(KeyCode.R);
        Assert.Equal(1, restarts);
    }

    [Fact]
    public void M_mutes_and_the_sound_buttons_show_it_and_a_click_on_one_turns_sound_back_on()
    {
        using var game = new TestGame().BootToPlay();
        var hudSound = UIManager.Instance.playMenuUI.rootView.GetComponentInChildren<SoundButtonUI>()!;
        Assert.Equal(SoundButtonUI.OnSprite, hudSound.icon.Sprite);

        game.PressKey(KeyCode.M);
        Assert.False(GameData.Instance.SoundEnabled);
        Assert.Equal(SoundButtonUI.OffSprite, hudSound.icon.Sprite);

        hudSound.button.Press();
        game.Step();
        Assert.True(GameData.Instance.SoundEnabled);
        Assert.Equal(SoundButtonUI.OnSprite, hudSound.icon.Sprite);

        // The title has its own, showing the same switch.
        game.PressKey(KeyCode.M);
        // The sound was muted before the title came up, so its button must pick up the current
        // setting and not only react to a change it sees.
        game.PressKey(KeyCode.Escape);
        var titleSound = UIManager.Instance.mainMenuUI.rootView.GetComponentInChildren<SoundButtonUI>()!;
        Assert.Equal(State.MainMenu, game.Controller.CurrentState);
        Assert.Equal(SoundButtonUI.OffSprite, titleSound.icon.Sprite);
    }

    /// <summary>
    /// Expects a game that has just booted to play. The level selection is opened by way of the
    /// pack selection, and the end of an attempt is reported through the probe instead of being
    /// played out.
    /// </summary>
    private static void Reach(TestGame game, Setup setup)
    {
        var controller = game.Controller;
        switch (setup)
        {
            case Setup.HintPopup:
                UIManager.Instance.ShowHintPopup();
                break;
            case Setup.PackSelect:
                controller.ShowPackSelect();
                break;
            case Setup.LevelSelect:
                controller.ShowPackSelect();
                controller.ShowLevelSelect();
                break;
            case Setup.LevelComplete:
                GamePlayManagerProbe.ReportFinish();
                break;
            case Setup.LevelFailed:
                GamePlayManagerProbe.ReportFail();
                break;
        }
        // Gives the new screen two frames to settle before a key is pressed.
        game.Step(2);
    }
}
