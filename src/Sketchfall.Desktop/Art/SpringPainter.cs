using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A springy pad: a glossy red rubber cushion on a silver coil spring over a dark base plate, with a dark outline.
/// Painted at its real size, with the height as the unit, so the coils stay round and the ends keep their shape.
/// </summary>
public sealed class SpringPainter : SpritePainter
{
    private static readonly SKColor Outline = new(74, 26, 36);

    public override string Key => "spring";

    public override float Aspect => 4f;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var box = BarShape.Inset(size);
        var unit = box.Height;
        var outline = BarShape.OutlineWidth(size);

        var baseRect = new SKRect(box.Left + unit * 0.15f, box.Bottom - unit * 0.22f, box.Right - unit * 0.15f, box.Bottom);
        using (var plate = BarShape.RoundedBox(baseRect, unit * 0.1f))
        using (var steel = Brushes.VerticalGradient(new SKColor(110, 104, 124), new SKColor(60, 56, 72), baseRect.Top, baseRect.Bottom))
            Outlined.Draw(canvas, plate, steel, Outline, outline);

        PaintCoil(canvas, new SKRect(box.Left + unit * 0.5f, box.Top + unit * 0.45f, box.Right - unit * 0.5f, baseRect.Top), unit);

        var cushion = new SKRect(box.Left, box.Top, box.Right, box.Top + unit * 0.5f);
        using var pad = BarShape.Pill(cushion);
        using (var rubber = Brushes.VerticalGradient(new SKColor(255, 118, 104), new SKColor(214, 46, 56), cushion.Top, cushion.Bottom))
            canvas.DrawPath(pad, rubber);
        Outlined.Inside(canvas, pad, () =>
        {
            using var gloss = Brushes.Stroke(new SKColor(255, 255, 255, 160), Math.Max(1f, unit * 0.07f));
            canvas.DrawLine(cushion.Left + unit * 0.35f, cushion.Top + unit * 0.13f, cushion.Right - unit * 0.6f, cushion.Top + unit * 0.13f, gloss);
            using var shade = Brushes.VerticalGradient(new SKColor(0, 0, 0, 0), new SKColor(110, 0, 20, 80), cushion.MidY, cushion.Bottom);
            canvas.DrawRect(cushion, shade);
        });
        using var line = Brushes.Stroke(Outline, outline);
        canvas.DrawPath(pad, line);
    }

    /// <summary>Zigzag coils, one every unit of width, drawn dark then bright so they read as round wire.</summary>
    private static void PaintCoil(SKCanvas canvas, SKRect area, float unit)
    {
        var turns = Math.Max(2, (int)MathF.Round(area.Width / (unit * 0.55f)));
        var step = area.Width / turns;
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Left, area.Bottom);
        for (var i = 0; i < turns; i++)
        {
            var x = area.Left + i * step;
            builder.LineTo(x + step * 0.5f, area.Top);
            builder.LineTo(x + step, area.Bottom);
        }
        using var coil = builder.Detach();
        using (var dark = Brushes.Stroke(new SKColor(60, 60, 76), Math.Max(1.5f, unit * 0.16f)))
            canvas.DrawPath(coil, dark);
        using var bright = Brushes.Stroke(new SKColor(214, 218, 230), Math.Max(0.8f, unit * 0.08f));
        canvas.DrawPath(coil, bright);
    }
}
