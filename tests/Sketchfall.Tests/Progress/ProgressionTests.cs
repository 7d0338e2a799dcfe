/*
 * Drives GameData through the cycle that hands out a level and records its result.
 * GetNextPlayableLevelId picks the level and keeps it as CurrentRealLevelId; FinishLevel, which
 * takes no id, files stars and score under that level and advances CurrentLevelId. CommitLevel
 * names its level, so it can also file a result outside the progression. The tests reach late
 * states by setting the record's fields directly, and use Restart to see what reached the store.
 */
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Randomness;
using Sketchfall.Progress;
using Xunit;

namespace Sketchfall.Tests.Progress;

public sealed class ProgressionTests : ProgressTest
{
    [Fact]
    public void The_progression_plays_the_levels_in_order_and_commits_each_under_its_number()
    {
        var data = GameData.Instance;
        for (var expected = 0; expected < 5; expected++)
        {
            Assert.Equal(expected, data.GetNextPlayableLevelId());
            // Stars come out as 1, 2, 3, 1, 2 for levels 0 to 4, hence the total of 9 below; the
            // sixth entry, still 0, shows that level 5 was not touched.
            data.FinishLevel(expected % 3 + 1, 35);
        }

        Assert.Equal(5, data.CurrentLevelId);
        Assert.Equal([1, 2, 3, 1, 2, 0], data.UnlockedLevels.Take(6).Select(level => level!.Stars));
        Assert.Equal(9, data.TotalStars);
        Assert.Equal(5, Restart().CurrentLevelId);
    }

    [Fact]
    public void Committing_level_99_moves_on_to_random_levels_from_1_to_98_never_twice_in_a_row()
    {
        var data = GameData.Instance;
        data.CurrentLevelId = 99;
        Assert.Equal(99, data.GetNextPlayableLevelId());
        data.FinishLevel(3, 35);
        Assert.Equal(100, data.CurrentLevelId);

        // Starting the list with 99 lets the first pair compare the first draw with the level just
        // played. 3000 draws over 98 levels are about 30 for each, enough to meet them all, and
        // the fixed seed makes the run repeatable.
        var drawn = new List<int> { 99 };
        for (var i = 0; i < 3000; i++) drawn.Add(data.GetNextPlayableLevelId());

        Assert.All(drawn.Skip(1), levelId => Assert.InRange(levelId, 1, 98));
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(98, drawn.Skip(1).Distinct().Count());
        Assert.Equal(data.CurrentRealLevelId, drawn[^1]);
    }

    [Fact]
    public void A_random_replay_stores_its_latest_result_even_when_lower()
    {
        var data = GameData.Instance;
        data.UnlockedLevels[50]!.Stars = 3;
        data.CurrentLevelId = 120;
        GameRandom.Reseed(1);
        int levelId;
        // Each call replaces the current level, so the loop has to end on the draw of 50 itself
        // for FinishLevel to write to that entry.
        do levelId = data.GetNextPlayableLevelId(); while (levelId != 50);

        data.FinishLevel(1, 35);

        Assert.Equal((1, 35, true), (data.UnlockedLevels[50]!.Stars, data.UnlockedLevels[50]!.Score, data.UnlockedLevels[50]!.IsFinished));
        Assert.Equal(1, data.TotalStars);
        Assert.Equal(121, data.CurrentLevelId);
        Assert.False(PackRules.IsUnlocked(2, data));
    }

    [Fact]
    public void A_null_entry_logs_the_counter_advances_and_nothing_is_saved_until_the_next_save()
    {
        var data = GameData.Instance;
        data.CurrentLevelId = 4;
        data.UnlockedLevels[4] = null;
        data.GetNextPlayableLevelId();
        // Counted after the level is handed out, so that a difference can come only from
        // FinishLevel.
        var writes = Store.Writes;

        data.FinishLevel(2, 35);

        Assert.Contains((LogLevel.Error, "Unable to found config level id: 4"), LogSink.Lines);
        Assert.Equal(5, data.CurrentLevelId);
        Assert.Equal(writes, Store.Writes);
        data.AddCoins(35);
        Assert.Equal(5, Restart().CurrentLevelId);
    }

    [Fact]
    public void A_level_chosen_in_the_selection_records_its_own_result_and_leaves_the_counter()
    {
        var data = GameData.Instance;
        data.CurrentLevelId = 5;
        var progressionLevel = data.GetNextPlayableLevelId();

        // Level 2 is not the current level 5, so its result is filed without moving the counter or
        // the current level.
        data.CommitLevel(2, 3, 35, coins: 0);

        Assert.Equal(5, data.CurrentLevelId);
        Assert.Equal(5, data.CurrentRealLevelId);
        Assert.Equal((3, true), (data.UnlockedLevels[2]!.Stars, data.UnlockedLevels[2]!.IsFinished));
        Assert.Equal((0, false), (data.UnlockedLevels[5]!.Stars, data.UnlockedLevels[5]!.IsFinished));
        Assert.Equal(3, Restart().UnlockedLevels[2]!.Stars);

        // Restart replaced the instance, and the current level is not restored from the store, so
        // the level must be asked for again before its commit can advance the counter.
        data = GameData.Instance;
        Assert.Equal(progressionLevel, data.GetNextPlayableLevelId());
        data.CommitLevel(progressionLevel, 1, 35, coins: 0);
        Assert.Equal((6, 1), (data.CurrentLevelId, data.UnlockedLevels[5]!.Stars));
    }

    [Fact]
    public void A_level_that_is_not_committed_is_played_again()
    {
        var data = GameData.Instance;
        Assert.Equal(0, data.GetNextPlayableLevelId());

        Assert.Equal(0, data.GetNextPlayableLevelId());
        Assert.Equal(0, Restart().GetNextPlayableLevelId());
    }
}
