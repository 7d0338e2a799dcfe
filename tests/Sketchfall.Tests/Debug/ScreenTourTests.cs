/*
 * Runs the screen tour once for each name in ScreenTour.Names and checks against the live UI and
 * game state that the named screen is really reached and then stays. The tour steers the game from
 * BeforeFrame, which has to run before every App.Step, both on the way to the screen and while
 * holding it. Shows is the independent judge: it looks at the game's own objects and not at the
 * tour's IsReady.
 */
using Sketchfall.Debug;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.Debug;

public sealed class ScreenTourTests
{
    /// <summary>A fresh game starts at the first level, whose caption the HUD shows.</summary>
    public static TheoryData<string> Screens => new(ScreenTour.Names);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_of_the_gallery_is_reached_through_the_game_and_held(string screen)
    {
        using var game = new TestGame();
        var tour = new ScreenTour(game.App, screen);

        var frames = 0;
        while (!tour.IsReady)
        {
            // Bounds the wait, so a tour that never gets ready fails with its screen's name
            // instead of hanging the run.
            Assert.True(++frames < 3000, $"'{screen}' was not ready after {frames} frames.");
            tour.BeforeFrame();
            game.App.Step();
        }

        Assert.True(Shows(game, screen), $"'{screen}' is not what the game shows.");
        // Held: a few more frames change nothing about it.
        for (var i = 0; i < 30; i++)
        {
            tour.BeforeFrame();
            game.App.Step();
        }
        Assert.True(Shows(game, screen), $"'{screen}' did not stay.");
    }

    [Fact]
    public void An_unknown_screen_is_refused_with_the_list_of_screens()
    {
        using var game = new TestGame();
        // The constructor itself refuses the name, before a single frame is stepped.
        var error = Assert.Throws<ArgumentException>(() => new ScreenTour(game.App, "credits"));
        Assert.Contains("credits", error.Message);
        Assert.Contains("title, packs, levels", error.Message);
    }

    /// <summary>
    /// Decides from the game's state whether a screen is up. A name without an arm gives false, so
    /// a screen added to ScreenTour.Names fails the gallery test until it gets an arm here. Some
    /// arms ask for more than a visible window: "drawing" needs a stroke in progress with at least
    /// one refused segment and the pointer still held.
    /// </summary>
    private static bool Shows(TestGame game, string screen)
    {
        var ui = UIManager.Instance;
        var lines = GamePlayManager.Instance.lineManager;
        var state = game.Controller.CurrentState;
        var missing = game.Engine.FindObjectOfType<MissingLevelUI>()!;
        var tutorial = game.Engine.FindObjectOfType<TutorialScreen>()!;
        return screen switch
        {
            "title" => ui.mainMenuUI.IsShown && state == GameController.State.MainMenu,
            "packs" => ui.packSelectMenu.IsShown,
            "levels" => ui.levelSelectMenu.IsShown,
            "level" => ui.playMenuUI.IsShown && lines.IsDrawEnabled && lines.CurrentLine == null,
            "drawing" => lines.IsStroking && lines.RefusedSegments > 0 && game.Engine.Input.PointerHeld,
            "released" => GamePlayManager.Instance.isLevelStarted && state == GameController.State.PlayNow,
            "complete" => ui.gameOverUI.IsShown,
            "failed" => ui.failMenuUI.IsShown,
            "hint" => ui.hintUI.IsShown && ui.playMenuUI.IsShown,
            "tutorial" => tutorial.IsShown && ui.playMenuUI.level.Text == "Level #1",
            "paused" => game.App.Pause.IsPaused && ui.playMenuUI.IsShown,
            "missing" => missing.IsShown,
            _ => false,
        };
    }
}
