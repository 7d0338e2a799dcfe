using System.Globalization;
using Sketchfall.Flow;

namespace Sketchfall.UI;

/// <summary>
/// The caption of the level in play, counted from 1: "Level #" and the number of the level being played, so a
/// level replayed from the selection (or a random one after the last) is named as itself, not as the progression's next.
/// </summary>
public static class LevelCaption
{
    public static string Current() => "Level #" + (GameController.Instance.CurrentLevelId + 1).ToString(CultureInfo.InvariantCulture);
}
