using System.Globalization;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>The levels a run checks: all of them, or those from <see cref="First"/> to <see cref="Last"/>, both included.</summary>
internal sealed record LevelSelection(int First, int Last)
{
    public static readonly LevelSelection All = new(0, int.MaxValue);

    public bool Includes(int level) => level >= First && level <= Last;

    /// <summary>Reads "A-B"; null when the text is not such a range.</summary>
    public static LevelSelection? ParseRange(string text)
    {
        var parts = text.Split('-');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var last)
            || last < first)
        {
            return null;
        }
        return new LevelSelection(first, last);
    }

    public override string ToString() => this == All ? "all levels" : First == Last ? $"level {First}" : $"levels {First}-{Last}";
}
