/*
 * Damages the text of a known good record, loads it through Restart and checks what survives. A
 * mended record must be saved once, named key by key in a single warning, and its damaged text
 * kept under a backup key. The test then wins a level and restarts again, to show that the mended
 * record works and leaves nothing more to mend. A second test covers sums at the top of the int
 * range.
 */
using System.Text.RegularExpressions;
using Sketchfall.Platform.Logging;
using Sketchfall.Progress;
using Xunit;

namespace Sketchfall.Tests.Progress;

/// <summary>
/// Saved texts that parse but are incomplete, mistyped or out of range: each one starts, keeps what it can,
/// wins a level, saves, and the next start is clean.
/// </summary>
public sealed class SaveRepairTests : ProgressTest
{
    private const string RepairLine = "Repaired saved progress \"GameData_save_v001\": ";
    /// <summary>
    /// The rest of this log line is the key of the backup, which the test cuts off and looks up in
    /// the store.
    /// </summary>
    private const string KeptLine = "Kept the saved progress as it was before the repair at ";

    /// <summary>
    /// A record with 70 coins, two levels committed (3 and 2 stars) and the counter at 2, edited by one regular
    /// expression; then the keys the warning must name (none: the text is valid) and what the start must find.
    /// </summary>
    public static TheoryData<string, string, string, int, int, int, int> Texts => new()
    {
        // pattern, replacement, repaired keys, coins, counter, total stars, stars of level 0
        { @"^.*$", "{}", "UnlockedLevels", 0, 0, 0, 0 },
        { @"^.*$", "{\"CurrentLevelId\":2}", "UnlockedLevels", 0, 2, 0, 0 },
        { @"\[.*\]", "null", "UnlockedLevels", 70, 2, 0, 0 },
        { @"\[.*\]", "[]", "UnlockedLevels", 70, 2, 0, 0 },
        { @"\[.*\]", "{\"LevelId\":0}", "UnlockedLevels", 70, 2, 0, 0 },
        { @",\{""LevelId"":2,.*\]", "]", "UnlockedLevels", 70, 2, 5, 3 },
        { @"""SoundEnabled"":true", "\"SoundEnabled\":1", "SoundEnabled", 70, 2, 5, 3 },
        { @"""LastDailyActivity"":""[^""]*""", "\"LastDailyActivity\":\"23/12/2026\"", "LastDailyActivity", 70, 2, 5, 3 },
        { @"""Coins"":70", "\"Coins\":\"seventy\"", "Coins", 0, 2, 5, 3 },
        { @"""Coins"":70", "\"Coins\":3000000000", "Coins", 0, 2, 5, 3 },
        { @"""Coins"":70", "\"Coins\":-70", "Coins", 0, 2, 5, 3 },
        { @"""Coins"":70", "\"Coins\":2147483647", "", int.MaxValue, 2, 5, 3 },
        { @"""CurrentLevelId"":2", "\"CurrentLevelId\":-5", "CurrentLevelId", 70, 0, 5, 3 },
        { @"""LevelId"":(5|6),""Stars"":0", "\"LevelId\":$1,\"Stars\":2147483647", "UnlockedLevels[5].Stars UnlockedLevels[6].Stars", 70, 2, 11, 3 },
        { @"""Stars"":3", "\"Stars\":-96991", "UnlockedLevels[0].Stars", 70, 2, 2, 0 },
        { @"""Score"":35,""IsFinished"":true\},\{""LevelId"":1", "\"Score\":\"a lot\",\"IsFinished\":\"yes\"},{\"LevelId\":1", "UnlockedLevels[0].Score UnlockedLevels[0].IsFinished", 70, 2, 5, 3 },
        { @"\{""LevelId"":0,[^}]*\}", "null", "UnlockedLevels[0] UnlockedLevels", 70, 2, 2, 0 },
        { @"\{""LevelId"":0,[^}]*\}", "3", "UnlockedLevels[0] UnlockedLevels", 70, 2, 2, 0 },
        { @"\{""LevelId"":0,(""Stars"":3[^}]*)\},\{""LevelId"":1,(""Stars"":2[^}]*)\}", "{\"LevelId\":1,$2},{\"LevelId\":0,$1}", "UnlockedLevels[0] UnlockedLevels[1]", 70, 2, 5, 3 },
        { @"\{""LevelId"":2,", "{\"LevelId\":1,", "UnlockedLevels[2] UnlockedLevels", 70, 2, 5, 3 },
        { @"""LevelId"":1,", "", "UnlockedLevels[1].LevelId", 70, 2, 5, 3 },
        { @"""LevelId"":99,", "\"LevelId\":100,", "UnlockedLevels[99] UnlockedLevels", 70, 2, 5, 3 },
    };

    /// <summary>
    /// One row traced: the pattern for levels 5 and 6 gives both 2147483647 stars. Each is cut to
    /// 3, so the total is 3 + 2 + 3 + 3 = 11, while coins and counter keep their 70 and 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void A_saved_text_keeps_what_it_can_wins_and_saves_and_the_next_start_is_clean(
        string pattern, string replacement, string repairedKeys, int coins, int counter, int totalStars, int levelZeroStars)
    {
        var stored = Regex.Replace(TwoLevelsCommitted(), pattern, replacement);
        // Storing the damaged text counts as a write, so the count is taken after it. Clearing the
        // log drops the first-launch line of the setup, which would otherwise be counted against
        // the restart.
        Store.SetString(GameData.blockName, stored);
        var writesBefore = Store.Writes;
        LogSink.Clear();

        var data = Restart();

        Assert.Equal((coins, counter, totalStars, levelZeroStars), (data.Coins, data.CurrentLevelId, data.TotalStars, data.UnlockedLevels[0]!.Stars));
        // Whatever the damage, the list must end as 100 entries where index and LevelId agree,
        // because other code finds a level by its index.
        Assert.Equal(Enumerable.Range(0, 100), data.UnlockedLevels.Select(level => level!.LevelId));
        Assert.All(data.UnlockedLevels, level => Assert.InRange(level!.Stars, 0, 3));
        Assert.Equal(0, FirstLaunchReports);
        // No keys means an unusual but valid text, such as coins at int.MaxValue; it must be
        // neither rewritten nor warned about.
        if (repairedKeys.Length == 0)
        {
            Assert.Equal(writesBefore, Store.Writes);
            Assert.Equal(stored, StoredText);
            Assert.DoesNotContain(LogSink.Lines, line => line.Level != LogLevel.Info);
        }
        else
        {
            var warning = Assert.Single(LogSink.Lines, line => line.Level == LogLevel.Warning && line.Message.StartsWith(RepairLine)).Message;
            // The " (" after the key keeps "UnlockedLevels" from being satisfied by
            // "UnlockedLevels[0]".
            Assert.All(repairedKeys.Split(' '), key => Assert.Contains(key + " (", warning));
            // The store does not count backups, so the one extra write is the mended record.
            Assert.Equal(writesBefore + 1, Store.Writes);
            Assert.Equal(data.ToJson(), StoredText);
            var kept = Assert.Single(LogSink.Messages, m => m.StartsWith(KeptLine))[KeptLine.Length..];
            Assert.Matches(@"^GameData_save_v001\.repaired-\d{8}T\d{6}Z$", kept);
            // The backup holds the text exactly as it was before mending, so dropped values can
            // still be found.
            Assert.Equal(stored, Store.GetString(kept));
        }

        // The counter is at most 2 in these rows, so the level handed out equals the counter and
        // the win moves it up by one.
        var levelId = data.GetNextPlayableLevelId();
        data.CommitLevel(levelId, 3, 35, 35);
        var saved = StoredText;
        var writesAfterWin = Store.Writes;
        LogSink.Clear();

        var again = Restart();

        // Saturating.Add matters for the row that starts at int.MaxValue, where 35 more coins
        // change nothing.
        Assert.Equal((Saturating.Add(coins, 35), counter + 1, 3), (again.Coins, again.CurrentLevelId, again.UnlockedLevels[levelId]!.Stars));
        Assert.Equal(writesAfterWin, Store.Writes);
        Assert.Equal(saved, StoredText);
        Assert.DoesNotContain(LogSink.Lines, line => line.Level != LogLevel.Info);
    }

    [Fact]
    public void Sums_stop_at_the_largest_number_instead_of_wrapping()
    {
        var data = GameData.Instance;
        data.Coins = int.MaxValue - 10;
        data.AddCoins(35);
        Assert.Equal(int.MaxValue, data.Coins);
        // A negative amount is accepted, but the full balance must not wrap to a negative number.
        Assert.True(data.DeductCoins(-5));
        Assert.Equal(int.MaxValue, data.Coins);

        data.CurrentLevelId = int.MaxValue;
        // Setting the stars in memory bypasses the 0 to 3 limit applied on loading, so that the
        // sums themselves are put to the test.
        data.UnlockedLevels.ForEach(level => level!.Stars = int.MaxValue);
        Assert.Equal((int.MaxValue, int.MaxValue), (data.TotalStars, PackRules.StarsOf(0, data)));
        data.CommitLevel(data.GetNextPlayableLevelId(), 3, 35, 35);
        Assert.Equal((int.MaxValue, int.MaxValue), (data.CurrentLevelId, data.Coins));
    }

    /// <summary>
    /// Needs an empty store, as the result relies on a first start: levels 0 and 1 won with 3 and 2
    /// stars at 35 coins each, giving 70 coins, 5 stars and the counter at 2.
    /// </summary>
    private string TwoLevelsCommitted()
    {
        var data = GameData.Instance;
        data.CommitLevel(data.GetNextPlayableLevelId(), 3, 35, 35);
        data.CommitLevel(data.GetNextPlayableLevelId(), 2, 35, 35);
        return StoredText!;
    }
}
