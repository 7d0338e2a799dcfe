/*
 * Paints a ring doughnut whose glaze colours, and choice of sprinkles or drizzle, come from
 * subclasses. PaintDesign cuts the dough ring first, then passes it to Outlined.Inside as the
 * shape for the glaze, topping and shading. The outer and inner outlines go on last, over the
 * edges of those layers.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A ring doughnut seen from above: golden dough, a glaze with a wavy edge, sprinkles, and the hole.</summary>
public abstract class DonutPainterBase : DesignedSpritePainter
{
    private const float R = RoundTreat.Radius, Hole = 13f;

    private static readonly SKColor DoughLight = new(246, 196, 120), DoughDark = new(196, 124, 56);

    protected abstract SKColor GlazeLight { get; }

    protected abstract SKColor GlazeDark { get; }

    /// <summary>Sprinkles on the glaze, or a thin drizzle of this colour instead.</summary>
    protected virtual SKColor? Drizzle => null;

    protected override void PaintDesign(SKCanvas canvas)
    {
        using var outer = RoundTreat.Disc(R);
        using var hole = RoundTreat.Disc(Hole);
        // Op gives null when Skia cannot combine the paths, so the failure is thrown here rather
        // than passing null to the drawing calls.
        using var ring = outer.Op(hole, SKPathOp.Difference) ?? throw new InvalidOperationException("Skia could not cut the doughnut's hole.");
        using (var dough = Brushes.RadialGradient(new SKPoint(50, 50), R, DoughLight, DoughDark))
            canvas.DrawPath(ring, dough);
        Outlined.Inside(canvas, ring, () =>
        {
            using var wavy = RoundTreat.Scalloped(R - 14, R - 6, 12);
            // The glaze's opening is 5 units wider in radius than the hole (18 against 13), which
            // leaves a band of bare dough around it.
            using var glaze = wavy.Op(RoundTreat.Disc(Hole + 5), SKPathOp.Difference) ?? throw new InvalidOperationException("Skia could not shape the glaze.");
            using (var fill = Brushes.RadialGradient(new SKPoint(50, 50), R - 6, GlazeLight, GlazeDark))
                Outlined.Draw(canvas, glaze, fill, GlazeDark.WithAlpha(200), 1.4f);
            // A null Drizzle selects sprinkles; a colour replaces them with one wavy ring near the
            // middle of the dough.
            if (Drizzle is { } drizzle) RoundTreat.WavyRing(canvas, drizzle, (Hole + R) / 2 - 1, 6, 8, 2.6f);
            else RoundTreat.Sprinkles(canvas, Hole + 8, R - 13, 20);
            RoundTreat.RingGloss(canvas, R, 60);
            RoundTreat.RimShade(canvas, R, 80);
        });
        RoundTreat.OutlineCircle(canvas, R);
        using var inner = Brushes.Stroke(RoundTreat.Outline, RoundTreat.OutlineWidth * 0.8f);
        canvas.DrawCircle(50, 50, Hole, inner);
    }
}
