using System.Globalization;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>The caption of the level in play, counted from 1: "Level #" and the progression's next number.</summary>
public static class LevelCaption
{
    public static string Current() => "Level #" + (GameData.Instance.CurrentLevelId + 1).ToString(CultureInfo.InvariantCulture);
}
