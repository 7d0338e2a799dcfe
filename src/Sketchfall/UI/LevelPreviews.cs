using System.Globalization;

namespace Sketchfall.UI;

/// <summary>Where a level's preview picture lives among the game's pictures.</summary>
public static class LevelPreviews
{
    public static string PathOf(int levelId) => "Previews/preview_level" + levelId.ToString(CultureInfo.InvariantCulture);
}
