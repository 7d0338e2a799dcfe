using Sketchfall.Flow;
using Sketchfall.Progress;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public class LevelCardTests
{
    /// <summary>Progress: the counter, and the levels finished out of order (chosen from the selection).</summary>
    [Theory]
    [InlineData(13, new[] { 12 }, 13, LevelCardLook.Next)]
    [InlineData(13, new[] { 12 }, 12, LevelCardLook.Plain)]
    [InlineData(13, new int[0], 5, LevelCardLook.Plain)] // skipped over by the debug panel: reached, not locked
    [InlineData(13, new int[0], 14, LevelCardLook.NotReached)]
    [InlineData(13, new[] { 20 }, 20, LevelCardLook.Plain)] // played ahead from the selection and finished
    [InlineData(13, new[] { 13 }, 13, LevelCardLook.Next)] // the counter moved back over a finished level
    [InlineData(0, new int[0], 0, LevelCardLook.Next)]
    [InlineData(0, new int[0], 99, LevelCardLook.NotReached)]
    [InlineData(100, new int[0], 99, LevelCardLook.Plain)] // past the last level nothing is ahead
    [InlineData(100, new int[0], 0, LevelCardLook.Plain)]
    public void A_card_is_next_at_the_counter_and_locked_beyond_it_until_finished(int counter, int[] finished, int level, LevelCardLook look)
    {
        Assert.Equal(look, LevelCardLooks.Of(level, counter, finished.Contains(level)));
    }

    [Fact]
    public void The_level_selection_rings_the_next_level_locks_the_ones_ahead_and_a_locked_card_still_plays()
    {
        using var game = new TestGame().BootToPlay();
        var data = GameData.Instance;
        for (var i = 0; i < 3; i++) data.UnlockedLevels[i] = new GameData.LevelStatus { LevelId = i, Stars = 3 - i, IsFinished = true };
        data.CurrentLevelId = 3;
        game.Controller.GoToMainMenu();
        game.Controller.ShowPackSelect();
        game.Controller.ShowLevelSelect();
        game.Step();
        var buttons = UIManager.Instance.levelSelectMenu.LevelButtons;

        Assert.Equal(new[] { 3 }, buttons.Where(b => b.nextRing.ActiveSelf && b.nextMark.ActiveSelf).Select(b => b.LevelId));
        Assert.Equal(Enumerable.Range(4, 6), buttons.Where(b => b.lockMark.ActiveSelf).Select(b => b.LevelId));
        Assert.All(buttons.Take(3), b => Assert.True(b.stars.ActiveSelf));
        Assert.All(buttons.Skip(3), b => Assert.False(b.stars.ActiveSelf));

        // The lock is a look: a tap on it reaches the card's button and plays the level.
        var lockBadge = game.App.Events.Layout.Nodes.Last(n => n.GameObject.Transform.Parent == buttons[7].lockMark.Transform).ScreenRect.Center;
        game.Engine.Input.SetPointer(lockBadge, held: true);
        game.Step();
        game.Engine.Input.SetPointer(lockBadge, held: false);
        game.Step();
        game.StepUntil(() => game.Controller.CurrentState == GameController.State.PlayNow, 120);
        Assert.Equal(7, game.Controller.CurrentLevelId);
    }

    /// <summary>The counter, the levels finished with three stars each, and the one pack ringed (none: -1).</summary>
    [Theory]
    [InlineData(13, 6, 1)] // 18 stars open the second pack
    [InlineData(13, 5, -1)] // 15 stars: the next level's pack is still locked, nothing to ring
    [InlineData(0, 0, 0)]
    [InlineData(100, 100, -1)] // past the last level
    public void The_pack_holding_the_next_level_is_ringed_while_it_is_open(int counter, int finished, int ringed)
    {
        using var game = new TestGame().BootToPlay();
        var data = GameData.Instance;
        for (var i = 0; i < finished; i++) data.UnlockedLevels[i] = new GameData.LevelStatus { LevelId = i, Stars = 3, IsFinished = true };
        data.CurrentLevelId = counter;
        game.Controller.GoToMainMenu();
        game.Controller.ShowPackSelect();
        var packs = UIManager.Instance.packSelectMenu.PackButtons;
        Assert.Equal(ringed < 0 ? Array.Empty<int>() : new[] { ringed }, packs.Where(p => p.nextRing.ActiveSelf).Select(p => p.PackId));
    }
}
