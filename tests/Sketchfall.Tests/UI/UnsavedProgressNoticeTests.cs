/*
 * Checks that failing storage does not stop play: the win still counts in memory, the notice
 * appears, and the next successful save takes it away. The store's WriteFailure is the switch, set
 * before the win and cleared before the last change.
 */
using Sketchfall.Flow;
using Sketchfall.Progress;
using Sketchfall.Tests.Progress;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public class UnsavedProgressNoticeTests
{
    [Fact]
    public void A_win_that_cannot_be_saved_plays_on_with_the_notice_until_a_later_change_is_saved()
    {
        var store = new RecordingKeyValueStore();
        using var game = new TestGame(store: store).BootToPlay();
        var notice = UnsavedProgressNotice.Instance!;
        game.Step();
        Assert.False(notice.IsShown);

        store.WriteFailure = new IOException("No space left on device");
        game.Controller.currentEarnedStars = 3;
        GamePlayManagerProbe.ReportFinish();
        UIManager.Instance.gameOverUI.OnClickNext();
        game.StepUntil(() => game.Controller.CurrentState == GameController.State.PlayNow, 60);
        game.Step();

        Assert.True(notice.IsShown);
        Assert.Equal((35, 1), (GameData.Instance.Coins, GameData.Instance.CurrentLevelId));
        Assert.Contains(game.Messages, m => m.StartsWith("Progress could not be saved") && m.EndsWith("No space left on device"));

        store.WriteFailure = null;
        // Writing the sound setting back to its current value changes nothing for the player but
        // still triggers a save, and that save carries the earlier win too.
        GameData.Instance.SetSound(GameData.Instance.SoundEnabled);
        game.Step();

        Assert.False(notice.IsShown);
        var saved = GameData.FromJson(store.GetString(GameData.blockName)!)!;
        Assert.Equal((35, 1, 3), (saved.Coins, saved.CurrentLevelId, saved.UnlockedLevels[0]!.Stars));
    }
}
