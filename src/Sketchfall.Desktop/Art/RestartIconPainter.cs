/*
 * Builds the arrow as the union of a widened arc and a rounded triangle. The head is placed from
 * the arc's end angle, so changing the start, sweep or radius moves it along with the band.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A clockwise circular arrow with its head at the top: try again.</summary>
public sealed class RestartIconPainter : IconPainter
{
    public override string Key => "icon-restart";

    protected override SKPath Glyph()
    {
        // Skia's angles run clockwise from the right, so the arc goes from -15 degrees through the
        // bottom and left to 270, the top, leaving a 75-degree gap.
        const float cx = 50, cy = 53, radius = 27, startAngle = -15, sweep = 285;
        using var arcBuilder = new SKPathBuilder();
        arcBuilder.AddArc(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), startAngle, sweep);
        using var arc = arcBuilder.Detach();
        using var band = Outline(arc, 12);

        // Head at the arc's end, pointing along the way the arc turns.
        var end = (startAngle + sweep) * MathF.PI / 180f;
        var radial = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        // The outward direction turned a quarter clockwise: at 270 degrees radial is (0, -1), so
        // along is (1, 0) and the head points right.
        var along = new SKPoint(-radial.Y, radial.X);
        var tip = new SKPoint(cx + radial.X * radius + along.X * 17, cy + radial.Y * radius + along.Y * 17);
        // The base lies 3 units back along the arc, so head and band overlap and join without a
        // gap.
        var baseCenter = new SKPoint(cx + radial.X * radius - along.X * 3, cy + radial.Y * radius - along.Y * 3);
        using var head = Shapes.Polygon(
            tip,
            new SKPoint(baseCenter.X + radial.X * 16, baseCenter.Y + radial.Y * 16),
            new SKPoint(baseCenter.X - radial.X * 16, baseCenter.Y - radial.Y * 16));
        using var roundHead = Rounded(head, 3);
        return Union(band, roundHead);
    }
}
