using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The look every star shares: a rounded star with a soft shadow, a gradient face and a darker outline.</summary>
public abstract class StarPainterBase : DesignedSpritePainter
{
    protected abstract SKColor Top { get; }

    protected abstract SKColor Bottom { get; }

    protected abstract SKColor Edge { get; }

    /// <summary>Opacity of the white shine on the upper face; zero for none.</summary>
    protected abstract byte Shine { get; }

    protected override void PaintDesign(SKCanvas canvas)
    {
        using var star = Shapes.Star(50, 54, 45);
        using (var shadow = Brushes.Soft(new SKColor(0, 0, 0, 70), 2f))
        {
            canvas.Save();
            canvas.Translate(0, 3);
            canvas.DrawPath(star, shadow);
            canvas.Restore();
        }
        using (var face = Brushes.VerticalGradient(Top, Bottom, 12, 92))
            canvas.DrawPath(star, face);
        if (Shine > 0)
        {
            canvas.Save();
            canvas.ClipPath(star, antialias: true);
            using var shine = Brushes.VerticalGradient(new SKColor(255, 255, 255, Shine), new SKColor(255, 255, 255, 0), 14, 52);
            canvas.DrawOval(new SKRect(24, 6, 76, 54), shine);
            canvas.Restore();
        }
        using var edge = Brushes.Stroke(Edge, 4f);
        canvas.DrawPath(star, edge);
    }
}
