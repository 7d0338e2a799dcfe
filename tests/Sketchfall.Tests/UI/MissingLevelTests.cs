using Sketchfall.Flow;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public class MissingLevelTests
{
    [Fact]
    public void Going_on_past_the_last_shipped_level_tells_the_player_and_offers_the_way_home()
    {
        using var content = ContentCopy.WithLevels(0);
        using var game = new TestGame(content.Path).BootToPlay();
        var notice = game.Engine.FindObjectOfType<MissingLevelUI>()!;
        Assert.False(notice.IsShown);
        GamePlayManagerProbe.ReportFinish();
        UIManager.Instance.gameOverUI.OnClickNext();
        game.Step(5);
        Assert.True(notice.IsShown);
        Assert.Equal(GameController.State.PlayNextLevel, game.Controller.CurrentState);
        Assert.Contains(game.LogLines.Lines, l => l.Level == Sketchfall.Platform.Logging.LogLevel.Error && l.Message.Contains("level1"));

        var home = game.App.Events.Layout.Nodes.First(n => n.GameObject == notice.homeBtn.GameObject).ScreenRect.Center;
        game.Engine.Input.SetPointer(home, held: true);
        game.Step();
        game.Engine.Input.SetPointer(home, held: false);
        game.Step();
        Assert.False(notice.IsShown);
        Assert.Equal(GameController.State.MainMenu, game.Controller.CurrentState);
    }
}
