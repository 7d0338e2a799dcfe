using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The cartoon look every actor shares: a shape filled, then ringed with a dark line.</summary>
public static class Outlined
{
    public static void Draw(SKCanvas canvas, SKPath shape, SKPaint fill, SKColor outline, float width)
    {
        canvas.DrawPath(shape, fill);
        using var line = Brushes.Stroke(outline, width);
        canvas.DrawPath(shape, line);
    }

    /// <summary>Draws <paramref name="paint"/> only inside <paramref name="shape"/>: shading and details that must not spill over the outline.</summary>
    public static void Inside(SKCanvas canvas, SKPath shape, Action paint)
    {
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        paint();
        canvas.Restore();
    }
}
