/*
 * Fills a canvas with one rounded block whose details scale with the box's shorter side, so a long
 * box gets the same corners and stripes as a square one. Paint lays down the gradient body, adds
 * stripes, bevel and shade through Outlined.Inside, and finishes with the outline and glint, which
 * must come last to stay unshaded.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A chunky candy block for obstacles: a pink sugar cube with white diagonal stripes, a glossy bevel along the
/// top and a dark outline. Painted at its real size so the corners stay round in a box of any shape.
/// </summary>
public sealed class BlockPainter : SpritePainter
{
    private static readonly SKColor Outline = new(96, 30, 52);

    public override string Key => "block";

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var unit = Math.Min(size.Width, size.Height);
        var outlineWidth = Math.Max(1.5f, unit * 0.05f);
        // A stroke is centred on its path, so half its width comes off each side: a 100 × 100
        // picture has a 5-unit outline and a box from 2.5 to 97.5.
        var box = new SKRect(outlineWidth / 2, outlineWidth / 2, size.Width - outlineWidth / 2, size.Height - outlineWidth / 2);
        using var block = BarShape.RoundedBox(box, unit * 0.2f);

        using (var candy = Brushes.VerticalGradient(new SKColor(255, 140, 178), new SKColor(226, 78, 128), box.Top, box.Bottom))
            canvas.DrawPath(block, candy);
        Outlined.Inside(canvas, block, () =>
        {
            using var stripe = Brushes.Stroke(new SKColor(255, 255, 255, 120), unit * 0.12f);
            stripe.StrokeCap = SKStrokeCap.Butt;
            var step = unit * 0.34f;
            // Stripes climb at 45° from bottom to top, so the first starts one height left of the
            // picture to reach its upper left corner; at 100 × 100 the offsets are -100, -66, -32,
            // 2, 36 and 70.
            for (var offset = -size.Height; offset < size.Width; offset += step)
                canvas.DrawLine(offset, size.Height, offset + size.Height, 0, stripe);

            var bevel = SKRect.Inflate(box, -unit * 0.1f, -unit * 0.1f);
            using (var face = Brushes.VerticalGradient(new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0), bevel.Top, bevel.Top + bevel.Height * 0.5f))
                canvas.DrawRoundRect(bevel, unit * 0.12f, unit * 0.12f, face);
            using (var rim = Brushes.Stroke(new SKColor(255, 255, 255, 110), Math.Max(1f, unit * 0.03f)))
                canvas.DrawRoundRect(bevel, unit * 0.12f, unit * 0.12f, rim);
            using var shade = Brushes.VerticalGradient(new SKColor(0, 0, 0, 0), new SKColor(90, 10, 40, 80), box.Top + box.Height * 0.6f, box.Bottom);
            canvas.DrawRect(box, shade);
        });
        using var line = Brushes.Stroke(Outline, outlineWidth);
        canvas.DrawPath(block, line);
        using var glint = Brushes.Fill(new SKColor(255, 255, 255, 200));
        canvas.DrawOval(new SKRect(box.Left + unit * 0.16f, box.Top + unit * 0.13f, box.Left + unit * 0.34f, box.Top + unit * 0.22f), glint);
    }
}
