/*
 * Checks how a booted game is wired together: the screens, the controller and the gameplay manager
 * must refer to the very objects behind the static Instance properties, start-up must log one
 * analytics Init and register the debug options, and a second GamePlayManager must give way to the
 * first. Each test builds its own TestGame and reads the statics only once that game has reached
 * its scene.
 */
using Sketchfall.Debug;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform.Debugging;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.Boot;

public class WiringTests
{
    [Fact]
    public void Every_consumer_holds_the_same_three_instances_before_any_first_frame()
    {
        using var game = new TestGame();
        // Stops as soon as the Game scene is active, within 200 steps, instead of using
        // BootToPlay, because the last assertion needs the controller still in Undefined.
        game.StepUntil(() => game.Engine.Scenes.ActiveScene?.Name == "Game", 200);
        var controller = GameController.Instance;
        var ui = UIManager.Instance;
        Assert.Same(controller, ui.gameController);
        Assert.Same(controller, ui.mainMenuUI.gameController);
        Assert.Same(controller, ui.packSelectMenu.gameController);
        Assert.Same(controller, ui.levelSelectMenu.gameController);
        Assert.Same(controller, ui.playMenuUI.gameControl);
        Assert.Same(controller, ui.gameOverUI.gameController);
        Assert.Same(controller, ui.failMenuUI.gameController);
        Assert.Same(LevelLoader.Instance, controller.levelLoader);
        Assert.Same(LevelLoader.Instance, GamePlayManager.Instance.levelLoader);
        Assert.Same(ui, controller.uiManager);
        Assert.Equal(GameController.State.Undefined, controller.CurrentState);
    }

    [Fact]
    public void The_start_up_hooks_create_the_analytics_hub_once_and_register_the_debug_options()
    {
        using var game = new TestGame().BootToPlay();
        // Single fails on a second Init message as well as on none, which is what shows the hub
        // was created once.
        Assert.Single(game.Messages, m => m == "<color=yellow>Analytics event:</color> Init");
        Assert.Contains(DebugOptions.Current, DebugPanel.Containers);
        // Other containers (the ad service's switches) may sit beside it; these are the debug options' own.
        Assert.Equal(new[] { "ActivateHint", "ShowMediationDebugger", "NextLevel", "PreviousLevel", "ClearData" },
            DebugPanel.Groups().Single(g => g.Container == DebugOptions.Current).Commands.Select(c => c.Name));
    }

    [Fact]
    public void A_second_gameplay_manager_destroys_itself_and_the_first_stays()
    {
        using var game = new TestGame().BootToPlay();
        var first = GamePlayManager.Instance;
        var intruder = game.Engine.CreateObject("Intruder").AddComponent<GamePlayManager>();
        game.Step();
        Assert.True(intruder.GameObject.IsDestroyed);
        Assert.Same(first, GamePlayManager.Instance);
        Assert.Contains("Same instance of GamePlayManager already exist on scene... suicide....", game.Messages);
    }
}
