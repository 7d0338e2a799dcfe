/*
 * Makes the recording store throw on writes or reads and watches how GameData carries on. The
 * record in memory, HasUnsavedChanges, the stored text and the log are compared while the failure
 * lasts. Clearing WriteFailure lets the next change save the whole record, including what earlier
 * saves could not store.
 */
using Sketchfall.Platform.Logging;
using Sketchfall.Progress;
using Xunit;

namespace Sketchfall.Tests.Progress;

/// <summary>A store that cannot write (disk full, folder read-only) must not cost the player the game or the progress.</summary>
public sealed class SaveFailureTests : ProgressTest
{
    /// <summary>
    /// The second value is how the error line must end: an IOException is quoted by its message,
    /// while a denied access becomes "permission denied" without the path.
    /// </summary>
    public static TheoryData<Exception, string> Failures => new()
    {
        { new IOException("No space left on device"), "No space left on device" },
        { new UnauthorizedAccessException("Access to the path '/saves/~GameData_save_v001.tmp' is denied."), "permission denied" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_save_keeps_the_progress_in_memory_says_so_once_and_retries_at_the_next_change(Exception failure, string reason)
    {
        var data = GameData.Instance;
        var lastSaved = StoredText;
        Store.WriteFailure = failure;

        data.CommitLevel(data.GetNextPlayableLevelId(), 3, 35, 35);
        // Both commits fail to save, yet they add up in memory: 35 + 70 coins, 3 + 2 stars,
        // counter at 2. The second failure must not log another error.
        data.CommitLevel(data.GetNextPlayableLevelId(), 2, 35, 70);

        Assert.True(data.HasUnsavedChanges);
        Assert.Equal((105, 2, 5), (data.Coins, data.CurrentLevelId, data.TotalStars));
        Assert.Equal(lastSaved, StoredText);
        var notice = Assert.Single(LogSink.Lines, line => line.Level == LogLevel.Error);
        Assert.EndsWith(reason, notice.Message);

        Store.WriteFailure = null;
        // An unrelated change is enough to retry, and it carries the two unsaved wins to the store
        // with it.
        data.SetSound(false);

        Assert.False(data.HasUnsavedChanges);
        Assert.Contains("Progress saved again", LogSink.Messages);
        var restarted = Restart();
        Assert.Equal((105, 2, 5, false), (restarted.Coins, restarted.CurrentLevelId, restarted.TotalStars, restarted.SoundEnabled));
    }

    [Fact]
    public void A_saved_text_that_cannot_be_read_starts_a_game_that_is_not_saved_until_the_next_change()
    {
        // The text has to be stored before reads start to fail, and this call counts as a write,
        // so the count is taken after it.
        Store.SetString(GameData.blockName, "{}");
        Store.ReadFailure = new UnauthorizedAccessException("Access to the path is denied.");
        var writes = Store.Writes;

        var data = Restart();

        Assert.Equal((100, 0, true), (data.UnlockedLevels.Count, FirstLaunchReports, data.HasUnsavedChanges));
        // Starting must not overwrite a text that exists but could not be read; the new game stays
        // unsaved instead.
        Assert.Equal(writes, Store.Writes);
        Assert.Contains((LogLevel.Error, "Unable to read saved progress \"GameData_save_v001\": permission denied"), LogSink.Lines);
    }

    [Fact]
    public void A_first_start_on_a_store_that_cannot_write_still_plays()
    {
        // Set before the first access to Instance, since that access creates the record and tries
        // to save it.
        Store.WriteFailure = new IOException("Read-only file system");

        var data = GameData.Instance;

        Assert.Equal((100, 1), (data.UnlockedLevels.Count, data.LaunchesCount));
        Assert.True(data.HasUnsavedChanges);
        Assert.Null(StoredText);
    }
}
