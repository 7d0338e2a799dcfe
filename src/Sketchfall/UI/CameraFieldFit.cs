using System.Numerics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.UI;

/// <summary>
/// Sizes the game camera so the authored width of a level always fits: a screen narrower than the reference
/// aspect shows more height instead of cutting the sides; a wider one keeps the reference size and shows more
/// at the sides. A desktop window changes size at any moment, so the size is recomputed on every resize, not
/// only on the first frame.
/// </summary>
public sealed class CameraFieldFit : Component
{
    public Vector2 baseAspect = new(9, 16);
    public float baseOrthoSize = 20;
    public Camera camera = null!;

    private int fittedWidth = -1;
    private int fittedHeight = -1;

    protected override void Start() => AdjustAspect();

    protected override void Update()
    {
        if (Engine.Input.ScreenWidth != fittedWidth || Engine.Input.ScreenHeight != fittedHeight) AdjustAspect();
    }

    public void AdjustAspect()
    {
        fittedWidth = Engine.Input.ScreenWidth;
        fittedHeight = Engine.Input.ScreenHeight;
        camera.OrthographicSize = OrthoSizeFor(fittedWidth, fittedHeight);
    }

    /// <summary>The orthographic size for a screen, in world units.</summary>
    public float OrthoSizeFor(int width, int height)
    {
        var reference = baseAspect.X / baseAspect.Y;
        var screen = (float)width / height;
        // (width / screen) / (width / reference) is reference / screen: the visible width stays the reference width.
        return screen < reference ? baseOrthoSize * ((width / screen) / (width / reference)) : baseOrthoSize;
    }
}
