using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Randomness;

namespace Sketchfall.Progress;

public sealed partial class GameData
{
    /// <summary>
    /// The level the progression plays next. Once every level has been committed, a random level from 1 to 98
    /// that differs from the one just played. Nothing is saved.
    /// </summary>
    public int GetNextPlayableLevelId()
    {
        var levelId = CurrentLevelId;
        if (levelId >= LevelsCount)
        {
            do
            {
                levelId = GameRandom.Shared.Range(1, MaxLevelId);
            }
            while (levelId == _currentRealLevelId);
        }
        _currentRealLevelId = levelId;
        return levelId;
    }

    /// <summary>Commits the progression's current level: its result is stored and the counter advances.</summary>
    public void FinishLevel(int stars, int score) => CommitLevel(_currentRealLevelId, stars, score, coins: 0);

    /// <summary>
    /// Commits the level that was actually played and pays for it in one write, so a kill at any instant
    /// leaves the level either uncommitted and unpaid or committed and paid. Only the progression's own level
    /// advances the counter; a level chosen from the level selection records its result and leaves it alone.
    /// </summary>
    public void CommitLevel(int levelId, int stars, int score, int coins)
    {
        var isProgressionLevel = levelId == _currentRealLevelId;
        var counterBefore = CurrentLevelId;
        var entry = levelId >= 0 && levelId < UnlockedLevels.Count ? UnlockedLevels[levelId] : null;
        if (isProgressionLevel) CurrentLevelId = Saturating.Add(CurrentLevelId, 1);
        if (coins > 0) Coins = Saturating.Add(Coins, coins);

        if (entry == null)
        {
            Log.Error("Unable to found config level id: " + (isProgressionLevel ? counterBefore : levelId));
            // Earned coins are not lost with the entry; without them the advanced counter goes out with the next save.
            if (coins > 0) Save();
            return;
        }

        entry.Stars = Math.Clamp(stars, 0, 3);
        entry.Score = Math.Max(0, score);
        entry.IsFinished = true;
        Save();
    }
}
