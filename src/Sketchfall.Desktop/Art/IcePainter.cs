using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A slab of ice for slippery shelves: pale glassy blue with a snowy top, long white glints and faint cracks, and a
/// deep blue outline. Painted at its real size, with the height as the unit, so the ends keep their shape at any length.
/// </summary>
public sealed class IcePainter : SpritePainter
{
    private static readonly SKColor Outline = new(40, 86, 140);

    public override string Key => "ice";

    public override float Aspect => 6f;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var bar = BarShape.Inset(size);
        var unit = bar.Height;
        using var slab = BarShape.RoundedBox(bar, unit * 0.3f);

        using (var glass = Brushes.VerticalGradient(new SKColor(214, 244, 255), new SKColor(120, 192, 236), bar.Top, bar.Bottom))
            canvas.DrawPath(slab, glass);
        Outlined.Inside(canvas, slab, () =>
        {
            using (var crack = Brushes.Stroke(new SKColor(255, 255, 255, 130), Math.Max(0.8f, unit * 0.035f)))
            {
                for (var x = bar.Left + unit * 1.4f; x < bar.Right - unit * 0.8f; x += unit * 2.3f)
                {
                    canvas.DrawLine(x, bar.Bottom, x + unit * 0.25f, bar.Top + unit * 0.55f, crack);
                    canvas.DrawLine(x + unit * 0.25f, bar.Top + unit * 0.55f, x + unit * 0.55f, bar.Top + unit * 0.62f, crack);
                }
            }
            using (var glint = Brushes.Stroke(new SKColor(255, 255, 255, 170), Math.Max(1f, unit * 0.08f)))
            {
                for (var x = bar.Left + unit * 0.7f; x < bar.Right - unit * 1.2f; x += unit * 3.1f)
                    canvas.DrawLine(x, bar.Top + unit * 0.62f, x + unit * 0.9f, bar.Top + unit * 0.42f, glint);
            }
            using (var depth = Brushes.VerticalGradient(new SKColor(20, 80, 160, 0), new SKColor(20, 80, 160, 70), bar.Top + unit * 0.5f, bar.Bottom))
                canvas.DrawRect(bar, depth);
            PaintSnow(canvas, bar);
        });
        using var line = Brushes.Stroke(Outline, BarShape.OutlineWidth(size));
        canvas.DrawPath(slab, line);
    }

    /// <summary>A soft cap of snow along the top: a band with round lumps of varied size hanging from it.</summary>
    private static void PaintSnow(SKCanvas canvas, SKRect bar)
    {
        var unit = bar.Height;
        var edge = bar.Top + unit * 0.22f;
        var lumps = Math.Max(2, (int)MathF.Round(bar.Width / (unit * 0.7f)));
        var step = bar.Width / lumps;
        using var builder = new SKPathBuilder();
        builder.AddRect(new SKRect(bar.Left, bar.Top - 1, bar.Right, edge));
        for (var i = 0; i <= lumps; i++)
            builder.AddCircle(bar.Left + i * step, edge, unit * (i % 3 == 1 ? 0.17f : 0.12f));
        using var lumpy = builder.Detach();
        using var snow = lumpy.Simplify() ?? new SKPath(lumpy);
        using (var fill = Brushes.VerticalGradient(SKColors.White, new SKColor(222, 238, 250), bar.Top, edge + unit * 0.15f))
            canvas.DrawPath(snow, fill);
        using var rim = Brushes.Stroke(new SKColor(150, 196, 230, 170), Math.Max(1f, unit * 0.03f));
        canvas.DrawPath(snow, rim);
    }
}
