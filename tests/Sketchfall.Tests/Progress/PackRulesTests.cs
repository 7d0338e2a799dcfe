/*
 * Tests how PackRules splits levels into packs of ten, adds up their stars and opens a pack at its
 * threshold. The star tests edit the entries of the starting GameData record directly and pass
 * that record to the rules.
 */
using Sketchfall.Progress;
using Xunit;

namespace Sketchfall.Tests.Progress;

public sealed class PackRulesTests : ProgressTest
{
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(3, 30, 10)]
    [InlineData(9, 90, 10)]
    public void A_pack_holds_ten_levels_from_ten_times_its_number(int pack, int firstLevel, int levelCount)
    {
        Assert.Equal(firstLevel, PackRules.FirstLevelOf(pack));
        Assert.Equal(levelCount, PackRules.LevelCountOf(pack, GameData.Instance.LevelsCount));
        Assert.Equal(pack, PackRules.PackOf(firstLevel));
        Assert.Equal(pack, PackRules.PackOf(firstLevel + 9));
    }

    /// <summary>
    /// The pack count rounds up: 95 levels give 10 packs, the last starting at 90 with 5 levels,
    /// and 101 levels give an eleventh with a single one.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 9, 10)]
    [InlineData(95, 10, 9, 5)]
    [InlineData(101, 11, 10, 1)]
    public void The_last_pack_of_a_shorter_game_shows_what_is_left(int levelsCount, int packCount, int lastPack, int lastPackLevels)
    {
        Assert.Equal(packCount, PackRules.PackCount(levelsCount));
        Assert.Equal(lastPackLevels, PackRules.LevelCountOf(lastPack, levelsCount));
    }

    [Fact]
    public void A_pack_counts_the_stars_of_the_entries_whose_level_number_is_in_it()
    {
        var data = GameData.Instance;
        // Level 89 is the last of pack 8, while 90 and 99 are the two ends of pack 9. The empty
        // entry at 95 must be passed over without an error.
        data.UnlockedLevels[89]!.Stars = 3;
        data.UnlockedLevels[90]!.Stars = 2;
        data.UnlockedLevels[99]!.Stars = 1;
        data.UnlockedLevels[95] = null;
        // An entry that sits out of place counts for the pack of its level number.
        data.UnlockedLevels[0] = new GameData.LevelStatus { LevelId = 93, Stars = 3 };

        // 2 + 1 from levels 90 and 99, plus 3 from the entry for level 93 that sits in slot 0.
        // That slot therefore adds nothing to pack 0.
        Assert.Equal(6, PackRules.StarsOf(9, data));
        Assert.Equal(3, PackRules.StarsOf(8, data));
        Assert.Equal(0, PackRules.StarsOf(0, data));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(12, 11, false)]
    [InlineData(12, 12, true)]
    [InlineData(12, 13, true)]
    public void A_pack_opens_once_all_stars_together_reach_its_threshold(int starsToUnlock, int totalStars, bool unlocked)
    {
        var data = GameData.Instance;
        // Spreads the total over the levels from 0 up, at most 3 stars each: 13 becomes 3, 3, 3,
        // 3, 1. A total of 0 leaves the record as it is.
        for (var levelId = 0; totalStars > 0; levelId++)
        {
            var stars = Math.Min(3, totalStars);
            data.UnlockedLevels[levelId]!.Stars = stars;
            totalStars -= stars;
        }

        Assert.Equal(unlocked, PackRules.IsUnlocked(starsToUnlock, data));
    }
}
