using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A round cake seen from above, filling the circle its collider is: a rim of sponge, a border of piped cream,
/// the icing with sprinkles or a drizzle, and a cherry in the middle. Flavours differ only in colours.
/// </summary>
public abstract class CakePainterBase : DesignedSpritePainter
{
    private const float R = RoundTreat.Radius;

    protected abstract SKColor SpongeLight { get; }

    protected abstract SKColor SpongeDark { get; }

    protected abstract SKColor Filling { get; }

    protected abstract SKColor IcingLight { get; }

    protected abstract SKColor IcingDark { get; }

    /// <summary>Whether sprinkles sit on the icing (a dark ganache looks better with a drizzle).</summary>
    protected virtual bool HasSprinkles => true;

    /// <summary>A ring of a second icing round the top, or none.</summary>
    protected virtual SKColor? Drizzle => null;

    protected override void PaintDesign(SKCanvas canvas)
    {
        using var cake = RoundTreat.Disc(R);
        using (var sponge = Brushes.RadialGradient(new SKPoint(50, 50), R, SpongeLight, SpongeDark))
            canvas.DrawPath(cake, sponge);
        Outlined.Inside(canvas, cake, () =>
        {
            using var icing = RoundTreat.Disc(R - 6);
            using (var fill = Brushes.RadialGradient(new SKPoint(50, 50), R - 6, IcingLight, IcingDark))
                canvas.DrawPath(icing, fill);
            RoundTreat.RingGloss(canvas, R - 6, 60);
            if (Drizzle is { } drizzle) RoundTreat.WavyRing(canvas, drizzle, 20, 6, 8, 3f);
            if (HasSprinkles) RoundTreat.Sprinkles(canvas, 13, 29, 16, 2.8f, 5f);
            using (var cream = RoundTreat.Beads(R - 9, 5.6f, 16))
            using (var creamFill = Brushes.RadialGradient(new SKPoint(50, 50), R, Filling, RoundTreat.Blend(Filling, SpongeDark, 0.3f)))
                Outlined.Draw(canvas, cream, creamFill, RoundTreat.Blend(Filling, RoundTreat.Outline, 0.45f), 1.4f);
            RoundTreat.RimShade(canvas, R, 70);
        });
        RoundTreat.OutlineCircle(canvas, R);
        RoundTreat.Cherry(canvas, 8.5f);
    }
}
