/*
 * Paints the candy bar in layers: the fill, then dots, lower shade and icing clipped to the pill,
 * then the outline over the clipped edges. The inset bar's height is the unit, so a longer bar
 * gets more dots and scallops of about the same shape. PaintIcing builds a shape with square ends
 * that rises past the top, so it must be called inside the clip, which rounds it off.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A glossy candy bar for shelves and ledges: purple, with a thick green icing on top whose edge hangs in
/// even scallops, and a dark outline. Painted at its real size, with the height as the unit, so the rounded
/// ends and the scallops keep their shape at any length.
/// </summary>
public sealed class PlatformPainter : SpritePainter
{
    private static readonly SKColor Outline = new(62, 36, 40);

    public override string Key => "platform";

    public override float Aspect => 6f;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var bar = BarShape.Inset(size);
        using var pill = BarShape.Pill(bar);
        var unit = bar.Height;

        using (var candy = Brushes.VerticalGradient(new SKColor(150, 108, 214), new SKColor(100, 66, 170), bar.Top, bar.Bottom))
            canvas.DrawPath(pill, candy);
        Outlined.Inside(canvas, pill, () =>
        {
            using (var dots = Brushes.Fill(new SKColor(255, 255, 255, 40)))
            {
                var step = unit * 0.9f;
                // Dots sit 0.9 heights apart, the first 0.63 in. At 0.78 of the height they clear
                // the icing, whose shadow reaches down to about 0.64.
                for (var x = bar.Left + step * 0.7f; x < bar.Right; x += step)
                    canvas.DrawCircle(x, bar.Top + unit * 0.78f, unit * 0.06f, dots);
            }
            using (var lowerShade = Brushes.VerticalGradient(new SKColor(0, 0, 0, 0), new SKColor(30, 10, 60, 70), bar.Top + unit * 0.6f, bar.Bottom))
                canvas.DrawRect(bar, lowerShade);
            PaintIcing(canvas, bar);
        });
        using var line = Brushes.Stroke(Outline, BarShape.OutlineWidth(size));
        canvas.DrawPath(pill, line);
    }

    private static void PaintIcing(SKCanvas canvas, SKRect bar)
    {
        var unit = bar.Height;
        var edge = bar.Top + unit * 0.42f;
        // Rounds to a whole number of scallops, at least two, and then fits their width to the
        // bar: at 6 heights long, 6 / 0.62 is 9.7, so 10 scallops of 0.6 heights each.
        var scallops = Math.Max(2, (int)MathF.Round(bar.Width / (unit * 0.62f)));
        var width = bar.Width / scallops;
        using var builder = new SKPathBuilder();
        // Starts 1 above the bar, so the pill's clip and not this straight edge shapes the icing's
        // top.
        builder.MoveTo(bar.Left, bar.Top - 1);
        builder.LineTo(bar.Left, edge);
        for (var i = 0; i < scallops; i++)
        {
            var left = bar.Left + i * width;
            // Both control points hang 0.2 heights below the edge, and a cubic covers three
            // quarters of that, so each scallop dips 0.15 in its middle and meets the next in a
            // point at the edge. The fill gradient below ends at that same depth.
            builder.CubicTo(left + width * 0.1f, edge + unit * 0.2f, left + width * 0.9f, edge + unit * 0.2f, left + width, edge);
        }
        builder.LineTo(bar.Right, bar.Top - 1);
        builder.Close();
        using var icing = builder.Detach();

        using (var shadow = Brushes.Fill(new SKColor(40, 14, 70, 90)))
        {
            // The icing's own path, moved down and drawn first, leaves only a strip showing under
            // the scallops. Restore must come before the fill, or the icing would shift as well.
            canvas.Save();
            canvas.Translate(0, unit * 0.07f);
            canvas.DrawPath(icing, shadow);
            canvas.Restore();
        }
        using (var fill = Brushes.VerticalGradient(new SKColor(170, 238, 120), new SKColor(92, 190, 66), bar.Top, edge + unit * 0.15f))
            canvas.DrawPath(icing, fill);
        using (var rim = Brushes.Stroke(new SKColor(54, 130, 44, 160), Math.Max(1f, unit * 0.035f)))
            canvas.DrawPath(icing, rim);
        using var gloss = Brushes.Stroke(new SKColor(255, 255, 255, 150), Math.Max(1f, unit * 0.07f));
        var glossY = bar.Top + unit * 0.16f;
        // Stops short of both ends, and further from the right one (0.9 heights against 0.55),
        // which keeps the line clear of the pill's curves.
        canvas.DrawLine(bar.Left + unit * 0.55f, glossY, bar.Right - unit * 0.9f, glossY, gloss);
    }
}
