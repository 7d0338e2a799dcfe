/*
 * Builds the padlock glyph in stages: a shackle line widened into a shape, a union with the
 * rounded body, then a keyhole subtracted from the result so that it is a real opening in the
 * path.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A padlock with a keyhole: this pack is still locked.</summary>
public sealed class LockIconPainter : IconPainter
{
    public override string Key => "icon-lock";

    protected override SKPath Glyph()
    {
        using var shackleBuilder = new SKPathBuilder();
        // The legs end at y 48, below the body's top edge at 44, so shackle and body overlap and
        // the union leaves no seam.
        shackleBuilder.MoveTo(34, 48);
        shackleBuilder.LineTo(34, 34);
        shackleBuilder.ArcTo(new SKRect(34, 14, 66, 46), 180, 180, false);
        shackleBuilder.LineTo(66, 48);
        using var shackleLine = shackleBuilder.Detach();
        using var shackle = Outline(shackleLine, 10, SKStrokeCap.Butt);

        using var bodyBuilder = new SKPathBuilder();
        bodyBuilder.AddRoundRect(new SKRect(20, 44, 80, 88), 10, 10);
        using var body = bodyBuilder.Detach();
        using var padlock = Union(body, shackle);

        using var holeBuilder = new SKPathBuilder();
        holeBuilder.AddCircle(50, 61, 6.5f);
        holeBuilder.AddRoundRect(new SKRect(46.5f, 62, 53.5f, 76), 3, 3);
        using var hole = holeBuilder.Detach();
        // Op returns null when Skia cannot compute the result, so a failure stops here instead of
        // passing on a null path.
        return padlock.Op(hole, SKPathOp.Difference) ?? throw new InvalidOperationException("Skia could not cut the keyhole.");
    }
}
