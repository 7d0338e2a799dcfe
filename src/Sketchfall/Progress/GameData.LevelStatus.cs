namespace Sketchfall.Progress;

public sealed partial class GameData
{
    /// <summary>The latest committed result of one level (not the best one).</summary>
    public sealed class LevelStatus
    {
        public int LevelId;
        public int Stars;
        public int Score;
        public bool IsFinished;
    }
}
