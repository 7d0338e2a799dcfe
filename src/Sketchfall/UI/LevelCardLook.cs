namespace Sketchfall.UI;

/// <summary>How a level's card reads at a glance in the level selection, besides its stars.</summary>
public enum LevelCardLook
{
    /// <summary>Already reached: a plain card.</summary>
    Plain,

    /// <summary>The level the progression plays next: highlighted.</summary>
    Next,

    /// <summary>Beyond the progression and never finished: dimmed, with a lock. A tap still plays it, as any level of an open pack.</summary>
    NotReached,
}

public static class LevelCardLooks
{
    /// <param name="levelId">The card's level.</param>
    /// <param name="nextLevelId">The progression's counter: the level it plays next while it is below the level count.</param>
    /// <param name="finished">Whether the card's level has been committed.</param>
    public static LevelCardLook Of(int levelId, int nextLevelId, bool finished) =>
        levelId == nextLevelId ? LevelCardLook.Next
        : levelId > nextLevelId && !finished ? LevelCardLook.NotReached
        : LevelCardLook.Plain;
}
