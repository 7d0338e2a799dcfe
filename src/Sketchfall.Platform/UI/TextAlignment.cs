/*
 * Chooses horizontal placement only; UIText centres its line vertically regardless.
 */
namespace Sketchfall.Platform.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
