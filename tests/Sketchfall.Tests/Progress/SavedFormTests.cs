/*
 * Pins down the saved text of the record, from key order and date format to what loading makes of
 * it. One test compares a whole save character by character, and another checks dates in both
 * directions. The last two store hand-edited texts and load them through Restart, to separate the
 * fields that are read back from those computed anew or left at their defaults. A change to the
 * saved form shows up here first.
 */
using System.Text;
using System.Text.RegularExpressions;
using Sketchfall.Progress;
using Xunit;

namespace Sketchfall.Tests.Progress;

public sealed class SavedFormTests : ProgressTest
{
    /// <summary>
    /// The fraction is optional and has one to seven digits, the last not zero: ".12" matches,
    /// ".1200000" does not. The offset is written as a sign, hours and minutes, never as "Z".
    /// </summary>
    private const string DateTimePattern = @"\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}(\.\d{0,6}[1-9])?[+-]\d{2}:\d{2}";

    /// <summary>Commits one level the way the level-complete window's next button does.</summary>
    private static void PlayAndCommit(int stars)
    {
        var data = GameData.Instance;
        // Asking for the level first makes it the current one, which is what lets the commit
        // advance the counter.
        var levelId = data.GetNextPlayableLevelId();
        data.CommitLevel(levelId, stars, 35, coins: 35);
    }

    [Fact]
    public void Two_committed_levels_after_a_first_start_save_exactly_this_text()
    {
        PlayAndCommit(3);
        PlayAndCommit(2);

        var expected = new StringBuilder()
            .Append("{\"Coins\":70,\"ExtraStars\":0,\"CurrentLevelId\":2,\"SoundEnabled\":true,\"VibroEnabled\":true,\"LastDailyActivity\":\"<date>\",")
            .Append("\"isDailyUpdateNeeded\":true,\"LaunchesCount\":1,\"UnlockedLevels\":[")
            .Append("{\"LevelId\":0,\"Stars\":3,\"Score\":35,\"IsFinished\":true},{\"LevelId\":1,\"Stars\":2,\"Score\":35,\"IsFinished\":true}");
        // Levels 2 to 99 have not been played, but the save lists them all the same.
        for (var levelId = 2; levelId <= 99; levelId++)
        {
            expected.Append(",{\"LevelId\":").Append(levelId).Append(",\"Stars\":0,\"Score\":0,\"IsFinished\":false}");
        }
        // CurrentRealLevelId is the level last played, 1, while CurrentLevelId above is already
        // the next one, 2. MaxStars is 100 levels times 3.
        expected.Append("],\"LastMaxReward\":0,\"CurrentRealLevelId\":1,\"LevelsCount\":100,\"TotalStars\":5,\"MaxStars\":300}");

        var stored = StoredText!;
        // The date depends on the clock, so it is checked for its shape and then swapped for the
        // marker used in the expected text.
        var date = Regex.Match(stored, "\"LastDailyActivity\":\"([^\"]*)\"").Groups[1].Value;
        Assert.Matches("^" + DateTimePattern + "$", date);
        Assert.Equal(expected.ToString(), stored.Replace(date, "<date>"));
    }

    [Theory]
    [InlineData(1234567, 60, "2026-12-23T05:02:17.1234567+01:00")]
    [InlineData(1200000, 60, "2026-12-23T05:02:17.12+01:00")]
    [InlineData(0, 0, "2026-12-23T05:02:17+00:00")]
    [InlineData(1, -330, "2026-12-23T05:02:17.0000001-05:30")]
    public void A_moment_is_written_with_its_offset_and_only_the_fraction_it_has(int fractionTicks, int offsetMinutes, string expected)
    {
        // A tick is 100 nanoseconds, the seventh decimal: 1 tick gives ".0000001", 1200000 ticks
        // give ".12", and 0 leaves the fraction out.
        var moment = new DateTimeOffset(2026, 12, 23, 5, 2, 17, TimeSpan.FromMinutes(offsetMinutes)).AddTicks(fractionTicks);

        Assert.Equal(expected, IsoDateTime.Format(moment));
        Assert.True(IsoDateTime.TryParse(expected, out var local));
        Assert.Equal(DateTimeKind.Local, local.Kind);
        // Parsing gives the time in the machine's own zone, so the two are compared in UTC and the
        // test holds in any zone.
        Assert.Equal(moment.UtcDateTime, local.ToUniversalTime());
    }

    [Fact]
    public void Every_saved_field_comes_back_and_the_computed_keys_are_recomputed()
    {
        var data = GameData.Instance;
        data.Coins = 1234;
        data.ExtraStars = 5;
        data.LastMaxReward = 6;
        data.CurrentLevelId = 42;
        data.SoundEnabled = false;
        data.isDailyUpdateNeeded = false;
        data.LastDailyActivity = new DateTime(2026, 12, 23, 5, 2, 17, DateTimeKind.Local).AddTicks(1234567);
        data.UnlockedLevels[7] = new GameData.LevelStatus { LevelId = 7, Stars = 2, Score = 35, IsFinished = true };
        data.UnlockedLevels[8] = null;
        // Sets CurrentRealLevelId to 42; without it the first replacement below would find nothing
        // to change.
        data.GetNextPlayableLevelId();
        // False values for the four computed keys: had loading trusted them, the total would be
        // 250 instead of the 2 stars of level 7.
        var tampered = data.ToJson()
            .Replace("\"CurrentRealLevelId\":42", "\"CurrentRealLevelId\":77")
            .Replace("\"LevelsCount\":100", "\"LevelsCount\":5")
            .Replace("\"TotalStars\":2", "\"TotalStars\":250")
            .Replace("\"MaxStars\":300", "\"MaxStars\":9");
        Store.SetString(GameData.blockName, tampered);

        var loaded = Restart();

        // The null entry is the one thing mended: level 8 gets a new entry.
        var expected = data.ToJson()
            .Replace("\"CurrentRealLevelId\":42", "\"CurrentRealLevelId\":0")
            .Replace("},null,{", "},{\"LevelId\":8,\"Stars\":0,\"Score\":0,\"IsFinished\":false},{");
        // Comparing whole texts covers the fields not named here too; LaunchesCount, for one, is
        // not raised by loading a saved record.
        Assert.Equal(expected, loaded.ToJson());
        Assert.Equal(0, loaded.CurrentRealLevelId);
        Assert.Equal(2, loaded.TotalStars);
    }

    [Fact]
    public void Keys_are_read_by_name_in_any_order_unknown_ones_ignored_missing_ones_left_as_new()
    {
        // "Shiny" holds nested values that must be skipped whole, and the lower-case "coins" must
        // not replace the 9 read from "Coins".
        Store.SetString(GameData.blockName,
            "{\"Shiny\":[1,{\"x\":null}],\"UnlockedLevels\":[{\"Stars\":3,\"Extra\":true,\"LevelId\":0}],\"Coins\":9,\"coins\":500}");
        var writesBefore = Store.Writes;
        var before = DateTime.Now;

        var loaded = Restart();

        Assert.Equal(9, loaded.Coins);
        // A missing key does not get the value of a first start: sound is on in a new game but off
        // here.
        Assert.False(loaded.SoundEnabled);
        Assert.True(loaded.isDailyUpdateNeeded);
        Assert.Equal(0, loaded.LaunchesCount);
        // With no date in the text the moment of loading is used, so it must fall between the two
        // clock readings.
        Assert.InRange(loaded.LastDailyActivity, before, DateTime.Now);
        var level = loaded.UnlockedLevels[0];
        Assert.Equal((0, 3, 0, false), (level!.LevelId, level.Stars, level.Score, level.IsFinished));
        // The short entry list is mended to one entry per level and saved once.
        Assert.Equal(100, loaded.UnlockedLevels.Count);
        Assert.Equal(writesBefore + 1, Store.Writes);
    }
}
