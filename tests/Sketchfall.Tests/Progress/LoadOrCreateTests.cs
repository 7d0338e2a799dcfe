/*
 * Covers what GameData.Instance does with each kind of stored text: none, a valid record, text
 * that amounts to nothing, and text that cannot be read. Tests put text in the store or let a
 * first start write it, call Restart to load again, and then compare the record, the stored text,
 * the number of writes and the log.
 */
using Sketchfall.Platform.Logging;
using Sketchfall.Progress;
using Xunit;

namespace Sketchfall.Tests.Progress;

public sealed class LoadOrCreateTests : ProgressTest
{
    [Fact]
    public void A_first_start_creates_and_saves_the_starting_record_and_reports_one_first_launch()
    {
        var data = GameData.Instance;

        Assert.Equal(100, data.UnlockedLevels.Count);
        Assert.All(data.UnlockedLevels, (level, i) => Assert.Equal((i, 0, 0, false), (level!.LevelId, level.Stars, level.Score, level.IsFinished)));
        Assert.Equal((0, 0, true, true, 1), (data.Coins, data.CurrentLevelId, data.SoundEnabled, data.VibroEnabled, data.LaunchesCount));
        Assert.Equal(1, Store.Writes);
        Assert.Equal(data.ToJson(), StoredText);
        Assert.Equal(1, FirstLaunchReports);
        // A second read hands back the same object instead of loading again.
        Assert.Same(data, GameData.Instance);
    }

    [Fact]
    public void A_second_start_returns_the_stored_record_without_writing_or_reporting()
    {
        GameData.Instance.AddCoins(35);
        // The text and the write count are taken after the coins are added, so a later difference
        // can only come from the restart. Clearing the log drops the first start's launch report,
        // leaving the count below to the restart alone.
        var stored = StoredText;
        var writes = Store.Writes;
        LogSink.Clear();

        var data = Restart();

        // Launches stay at 1, so loading an existing record does not raise the count.
        Assert.Equal((35, 1), (data.Coins, data.LaunchesCount));
        Assert.Equal(writes, Store.Writes);
        Assert.Equal(stored, StoredText);
        Assert.Equal(0, FirstLaunchReports);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("  \n")]
    public void A_stored_text_of_nothing_is_replaced_without_a_first_launch(string nothing)
    {
        Store.SetString(GameData.blockName, nothing);

        var data = Restart();

        // Zero launches sets this apart from a first start, which gives 1. The levels and settings
        // are the usual starting ones.
        Assert.Equal((0, 100, true), (data.LaunchesCount, data.UnlockedLevels.Count, data.SoundEnabled));
        Assert.Equal(data.ToJson(), StoredText);
        Assert.Equal(0, FirstLaunchReports);
        Assert.DoesNotContain(LogSink.Lines, line => line.Level == LogLevel.Error);
    }

    /// <summary>
    /// The cases are JSON cut off midway, an array and a string where an object is expected, and
    /// control characters that are not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"Coins\":70,\"UnlockedLevels\":[{\"LevelId\":0,")]
    [InlineData("[]")]
    [InlineData("\"GameData\"")]
    [InlineData("\u0000\u0001")]
    public void A_rejected_text_is_kept_aside_and_logged_before_a_first_start_record_replaces_it(string rejected)
    {
        Store.SetString(GameData.blockName, rejected);

        var data = Restart();

        Assert.Equal((1, 0), (data.LaunchesCount, data.Coins));
        Assert.Equal(data.ToJson(), StoredText);
        Assert.Equal(1, FirstLaunchReports);
        Assert.Contains(LogSink.Lines, line => line.Level == LogLevel.Error && line.Message.StartsWith("Unable to read saved progress"));
        var kept = Assert.Single(LogSink.Lines, line => line.Message.StartsWith("Kept the unreadable saved progress at ")).Message;
        // The copy's key contains a time stamp, so it is cut out of the log message rather than
        // predicted. Reading the store with it proves that the logged key really holds the
        // rejected text, unchanged.
        var copyKey = kept["Kept the unreadable saved progress at ".Length..];
        Assert.Matches(@"^GameData_save_v001\.corrupt-\d{8}T\d{6}Z$", copyKey);
        Assert.Equal(rejected, Store.GetString(copyKey));
    }
}
