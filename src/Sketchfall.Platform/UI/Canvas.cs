using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.UI;

/// <summary>
/// Root of a UI tree. Layout is in canvas units with the origin at the bottom left; the canvas keeps its
/// reference size visible and grows along the longer side, so anchors to the edges follow the window.
/// Canvases draw in ascending <see cref="SortOrder"/>; inside one, children draw over their parents.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 540;

    public float ReferenceHeight { get; set; } = 960;

    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFor(int screenWidth, int screenHeight) =>
        Math.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);

    public Rect RectFor(int screenWidth, int screenHeight)
    {
        var scale = ScaleFor(screenWidth, screenHeight);
        return new Rect(0, 0, screenWidth / scale, screenHeight / scale);
    }
}
