namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// One level as surveyed before any attempt: its file, pack, idea and cakes, the contract's complaints (or the
/// loader's), and the strokes to try when there are none.
/// </summary>
internal sealed record LevelPlan(int Level, string File, string Idea, int Cakes, float HintLength, IReadOnlyList<string> Problems, IReadOnlyList<PlannedStroke> Strokes)
{
    public int Pack => Level / 10;
}
