/*
 * Boots a game into play, adds a ReloadSceneOnKeyDown component and holds R, then expects the old
 * controller's object destroyed and a different controller in an active scene that is still named
 * Game.
 */
using Sketchfall.Boot;
using Sketchfall.Platform.Input;
using Xunit;

namespace Sketchfall.Tests.Boot;

public class ReloadSceneOnKeyDownTests
{
    [Fact]
    public void Its_key_reloads_the_active_scene_from_scratch()
    {
        using var game = new TestGame().BootToPlay();
        var controller = game.Controller;
        game.Engine.CreateObject("Reloader").AddComponent<ReloadSceneOnKeyDown>();
        game.Step();
        game.Engine.Input.SetKeyHeld(KeyCode.R, true);
        game.Step(3);
        Assert.True(controller.GameObject.IsDestroyed);
        Assert.NotSame(controller, game.Controller);
        Assert.Equal("Game", game.Engine.Scenes.ActiveScene!.Name);
    }
}
