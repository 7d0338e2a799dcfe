using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A painter that draws in a fixed design space (100 units high) and is stretched to the shown size, as a sprite
/// drawn into a box of another shape would be.
/// </summary>
public abstract class DesignedSpritePainter : SpritePainter
{
    public const float DesignHeight = 100f;

    protected float DesignWidth => DesignHeight * Aspect;

    public sealed override void Paint(SKCanvas canvas, SKSize size) => InDesignSpace(canvas, size, PaintDesign);

    public sealed override void PaintOverlay(SKCanvas canvas, SKSize size) => InDesignSpace(canvas, size, PaintDesignOverlay);

    protected abstract void PaintDesign(SKCanvas canvas);

    protected virtual void PaintDesignOverlay(SKCanvas canvas)
    {
    }

    private void InDesignSpace(SKCanvas canvas, SKSize size, Action<SKCanvas> paint)
    {
        canvas.Save();
        canvas.Scale(size.Width / DesignWidth, size.Height / DesignHeight);
        paint(canvas);
        canvas.Restore();
    }
}
