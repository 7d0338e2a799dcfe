using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A cake pop's ball: a glossy coating over the sponge, thick with sprinkles, lit from the middle.</summary>
public abstract class CakePopPainterBase : DesignedSpritePainter
{
    private const float R = RoundTreat.Radius;

    protected abstract SKColor CoatingLight { get; }

    protected abstract SKColor CoatingDark { get; }

    protected override void PaintDesign(SKCanvas canvas)
    {
        using var ball = RoundTreat.Disc(R);
        using (var coating = Brushes.RadialGradient(new SKPoint(50, 50), R, CoatingLight, CoatingDark))
            canvas.DrawPath(ball, coating);
        Outlined.Inside(canvas, ball, () =>
        {
            RoundTreat.Sprinkles(canvas, 6, R - 6, 30, 2.8f, 5f);
            RoundTreat.RingGloss(canvas, R, 80);
            RoundTreat.RimShade(canvas, R, 110);
        });
        RoundTreat.OutlineCircle(canvas, R);
    }
}
