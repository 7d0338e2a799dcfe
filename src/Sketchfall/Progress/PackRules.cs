namespace Sketchfall.Progress;

/// <summary>
/// How levels group into packs of ten and when a pack opens. Locks only guard the pack and level selection;
/// the progression plays every level in order regardless.
/// </summary>
public static class PackRules
{
    public const int LevelsPerPack = 10;

    /// <summary>A pack's stars are shown against this fixed number.</summary>
    public const int StarsShownPerPack = 30;

    public static int PackCount(int levelsCount) => (levelsCount + LevelsPerPack - 1) / LevelsPerPack;

    public static int PackOf(int levelId) => levelId / LevelsPerPack;

    /// <summary>The first level of a pack, 0-based; players see it plus one.</summary>
    public static int FirstLevelOf(int pack) => pack * LevelsPerPack;

    /// <summary>How many levels the selection of a pack shows: ten, or what is left in the last pack.</summary>
    public static int LevelCountOf(int pack, int levelsCount) => Math.Min(LevelsPerPack, levelsCount - FirstLevelOf(pack));

    /// <summary>The stars of the entries whose level number lies in the pack.</summary>
    public static int StarsOf(int pack, GameData data)
    {
        var first = FirstLevelOf(pack);
        return Saturating.Sum(data.UnlockedLevels
            .Where(level => level != null && level.LevelId >= first && level.LevelId < first + LevelsPerPack)
            .Select(level => level!.Stars));
    }

    /// <summary>A pack opens as soon as the stars of all levels together reach its threshold.</summary>
    public static bool IsUnlocked(int starsToUnlock, GameData data) => data.TotalStars >= starsToUnlock;
}
