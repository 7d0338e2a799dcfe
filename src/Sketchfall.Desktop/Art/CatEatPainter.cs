/*
 * Gives the shared cat open eyes and replaces its mouth with a filled shape. CatPainterBase calls
 * both overrides after the head is painted, so the mouth covers the muzzle beneath it.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The cat eating: mouth wide open with a pink tongue and two little fangs.</summary>
public sealed class CatEatPainter : CatPainterBase
{
    public override string Key => "cat-eat";

    protected override void PaintEyes(SKCanvas canvas) => PaintOpenEyes(canvas);

    protected override void PaintMouth(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(40.5f, 63.5f);
        builder.QuadTo(50, 67, 59.5f, 63.5f);
        // The two curves mirror each other about x = 50 and meet at the lowest point, (50, 80).
        builder.CubicTo(60, 74, 55, 80, 50, 80);
        builder.CubicTo(45, 80, 40, 74, 40.5f, 63.5f);
        builder.Close();
        using var mouth = builder.Detach();
        using (var inside = Brushes.VerticalGradient(new SKColor(120, 26, 40), new SKColor(168, 44, 58), 64, 80))
            canvas.DrawPath(mouth, inside);
        Outlined.Inside(canvas, mouth, () =>
        {
            using var tongue = Brushes.VerticalGradient(new SKColor(255, 150, 168), new SKColor(236, 104, 128), 72, 82);
            // The oval runs down to y = 84, past the mouth's lowest point, so that the mouth's own
            // edge shapes the tongue's lower side.
            canvas.DrawOval(new SKRect(43, 72, 57, 84), tongue);
            using var fang = Brushes.Fill(SKColors.White);
            using var left = Shapes.Polygon(new SKPoint(42, 64), new SKPoint(46.5f, 65.5f), new SKPoint(44, 69));
            using var right = Shapes.Polygon(new SKPoint(58, 64), new SKPoint(53.5f, 65.5f), new SKPoint(56, 69));
            canvas.DrawPath(left, fang);
            canvas.DrawPath(right, fang);
        });
        // Stroked last, to cover the edges where tongue and fangs meet the lip.
        using var line = Brushes.Stroke(Outline, 2f);
        canvas.DrawPath(mouth, line);
    }
}
