namespace Sketchfall.Platform.UI;

/// <summary>Where a canvas draws: over every camera's picture, or inside one camera's pass.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
}
