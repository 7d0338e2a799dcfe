using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.UI;

/// <summary>
/// Root of a UI tree. Layout is in canvas units with the origin at the bottom left; the canvas keeps its
/// reference size visible and grows along the longer side, so anchors to the edges follow the window.
/// Canvases draw in ascending <see cref="SortOrder"/>; inside one, children draw over their parents. An overlay
/// canvas draws over everything the cameras show; a canvas bound to a camera draws in that camera's pass instead.
/// </summary>
public sealed class Canvas : Component
{
    private float referenceWidth = 540;
    private float referenceHeight = 960;
    private int sortOrder;
    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    private Camera? worldCamera;

    public float ReferenceWidth
    {
        get => referenceWidth;
        set => LayoutChanges.Set(this, ref referenceWidth, value);
    }

    public float ReferenceHeight
    {
        get => referenceHeight;
        set => LayoutChanges.Set(this, ref referenceHeight, value);
    }

    public int SortOrder
    {
        get => sortOrder;
        set => LayoutChanges.Set(this, ref sortOrder, value);
    }

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set => LayoutChanges.Set(this, ref renderMode, value);
    }

    /// <summary>The camera a <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvas draws with.</summary>
    public Camera? WorldCamera
    {
        get => worldCamera;
        set => LayoutChanges.Set(this, ref worldCamera, value);
    }

    /// <summary>The camera whose pass draws this canvas; null for an overlay (a camera canvas without a camera is one too).</summary>
    public Camera? DrawingCamera => RenderMode == CanvasRenderMode.ScreenSpaceCamera ? WorldCamera : null;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFor(int screenWidth, int screenHeight) =>
        Math.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);

    public Rect RectFor(int screenWidth, int screenHeight)
    {
        var scale = ScaleFor(screenWidth, screenHeight);
        return new Rect(0, 0, screenWidth / scale, screenHeight / scale);
    }
}
