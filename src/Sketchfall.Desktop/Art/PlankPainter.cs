/*
 * Paints a plank in layers: wood, then grain, highlight and lower shade clipped to the plank's
 * shape, then the outline and the nails on top. Nearly everything is measured in one unit, the
 * shorter side of the inset bar, so a longer plank gets more grain strokes and knots, not
 * stretched ones. Paint passes the same bar and unit to PaintGrain, which does no clipping of its
 * own.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A wooden plank: warm honey wood with long grain lines, a knot or two, a nail near each end, softly rounded
/// ends and a dark outline. Painted at its real size, so the ends and nails keep their shape at any length.
/// </summary>
public sealed class PlankPainter : SpritePainter
{
    private static readonly SKColor Outline = new(94, 54, 26);
    private static readonly SKColor Grain = new(150, 92, 44, 150);

    public override string Key => "plank";

    public override float Aspect => 8f;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var bar = BarShape.Inset(size);
        // On a bar taller than wide the unit is the width, and PaintGrain's loops then end before
        // their first stroke, so such a plank has neither grain nor knots.
        var unit = Math.Min(bar.Width, bar.Height);
        using var plank = BarShape.RoundedBox(bar, unit * 0.42f);

        using (var wood = Brushes.VerticalGradient(new SKColor(232, 172, 104), new SKColor(196, 128, 66), bar.Top, bar.Bottom))
            canvas.DrawPath(plank, wood);
        Outlined.Inside(canvas, plank, () =>
        {
            PaintGrain(canvas, bar, unit);
            using (var top = Brushes.Stroke(new SKColor(255, 222, 170, 170), Math.Max(1f, unit * 0.08f)))
                canvas.DrawLine(bar.Left + unit * 0.4f, bar.Top + unit * 0.14f, bar.Right - unit * 0.4f, bar.Top + unit * 0.14f, top);
            using var bottom = Brushes.VerticalGradient(new SKColor(0, 0, 0, 0), new SKColor(90, 40, 10, 80), bar.Top + unit * 0.55f, bar.Bottom);
            canvas.DrawRect(bar, bottom);
        });
        // Stroked after the clip is lifted, so the line keeps its full width and covers the cut
        // edges of the grain and shading.
        using (var line = Brushes.Stroke(Outline, BarShape.OutlineWidth(size)))
            canvas.DrawPath(plank, line);
        foreach (var x in new[] { bar.Left + unit * 0.6f, bar.Right - unit * 0.6f })
            PaintNail(canvas, new SKPoint(x, bar.MidY), unit * 0.11f);
    }

    /// <summary>Long wavy grain lines of varied length, repeating every few heights so they never look stretched.</summary>
    private static void PaintGrain(SKCanvas canvas, SKRect bar, float unit)
    {
        using var grain = Brushes.Stroke(Grain, Math.Max(0.8f, unit * 0.04f));
        float[] rows = [0.3f, 0.5f, 0.7f, 0.84f];
        for (var row = 0; row < rows.Length; row++)
        {
            var y = bar.Top + bar.Height * rows[row];
            // Rows begin 0.5, 1.4, 2.3 and 3.2 units from the left end, so their strokes do not
            // line up.
            var start = bar.Left + unit * (0.5f + row * 0.9f);
            // Starting at least one unit before the right end while strokes may run to 0.4 units
            // from it keeps each stroke at least 0.6 units long, so start moves forward on every
            // pass and the loop ends.
            while (start < bar.Right - unit)
            {
                // Varies the length without random numbers, so a given size gives the same grain
                // each time. The remainder is 0 to 3, for 2.2 to 4.6 units: row 1 with start /
                // unit at 2.5 gives (7 + 2) % 4 = 1, so 3 units.
                var length = unit * (2.2f + (row * 7 + (int)(start / unit)) % 4 * 0.8f);
                var end = Math.Min(start + length, bar.Right - unit * 0.4f);
                using var builder = new SKPathBuilder();
                builder.MoveTo(start, y);
                // One control point lies above the row and the other below, which bends the stroke
                // into a slight S that begins and ends on y.
                builder.CubicTo(start + (end - start) * 0.3f, y - unit * 0.06f, start + (end - start) * 0.7f, y + unit * 0.06f, end, y);
                using var line = builder.Detach();
                canvas.DrawPath(line, grain);
                start = end + unit * (1.1f + row * 0.35f);
            }
        }
        using var knot = Brushes.Stroke(Grain, Math.Max(0.8f, unit * 0.045f));
        // A bar 10 units long gets knots at 2.6 and 7.9; one of 4.1 units or less gets none.
        for (var x = bar.Left + unit * 2.6f; x < bar.Right - unit * 1.5f; x += unit * 5.3f)
        {
            canvas.DrawOval(new SKRect(x - unit * 0.28f, bar.MidY - unit * 0.1f, x + unit * 0.28f, bar.MidY + unit * 0.1f), knot);
            canvas.DrawOval(new SKRect(x - unit * 0.12f, bar.MidY - unit * 0.04f, x + unit * 0.12f, bar.MidY + unit * 0.04f), knot);
        }
    }

    private static void PaintNail(SKCanvas canvas, SKPoint center, float radius)
    {
        // With the centre moved up and left, the opposite rim lies about 1.57 radii away, so a
        // reach of 1.6 makes it nearly the dark colour.
        using (var head = Brushes.RadialGradient(new SKPoint(center.X - radius * 0.4f, center.Y - radius * 0.4f), radius * 1.6f, new SKColor(230, 230, 236), new SKColor(110, 110, 124)))
            canvas.DrawCircle(center, radius, head);
        using var rim = Brushes.Stroke(new SKColor(70, 50, 40), Math.Max(0.8f, radius * 0.35f));
        canvas.DrawCircle(center, radius, rim);
    }
}
