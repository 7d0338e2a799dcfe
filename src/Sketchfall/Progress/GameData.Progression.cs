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
    public void FinishLevel(int stars, int score) => FinishLevel(_currentRealLevelId, stars, score);

    /// <summary>
    /// Commits the level that was actually played. Only the progression's own level advances the counter;
    /// a level chosen from the level selection records its result and leaves the counter alone.
    /// </summary>
    public void FinishLevel(int levelId, int stars, int score)
    {
        var isProgressionLevel = levelId == _currentRealLevelId;
        var counterBefore = CurrentLevelId;
        var entry = UnlockedLevels[levelId];
        if (isProgressionLevel) CurrentLevelId++;

        if (entry == null)
        {
            // The advanced counter goes out with the next save.
            Log.Error("Unable to found config level id: " + (isProgressionLevel ? counterBefore : levelId));
            return;
        }

        entry.Stars = stars;
        entry.Score = score;
        entry.IsFinished = true;
        Save();
    }
}
