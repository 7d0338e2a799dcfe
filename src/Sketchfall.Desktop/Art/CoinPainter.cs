/*
 * Builds the coin by painting back to front in the 100-unit design space: shadow, rim, face,
 * groove, star and shine. Each layer covers part of the one before, so the order of the blocks
 * decides what shows. One star path serves the emboss, the fill and the edge.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A gold coin with a raised rim and an embossed star.</summary>
public sealed class CoinPainter : DesignedSpritePainter
{
    public override string Key => "coin";

    protected override void PaintDesign(SKCanvas canvas)
    {
        using (var shadow = Brushes.Soft(new SKColor(0, 0, 0, 70), 2f))
            canvas.DrawCircle(50, 53, 45, shadow);
        using (var rim = Brushes.VerticalGradient(new SKColor(240, 176, 40), new SKColor(184, 110, 10), 4, 96))
            canvas.DrawCircle(50, 50, 46, rim);
        using (var face = Brushes.VerticalGradient(new SKColor(255, 232, 122), new SKColor(246, 178, 36), 12, 88))
            canvas.DrawCircle(50, 50, 38, face);
        using (var groove = Brushes.Stroke(new SKColor(206, 136, 20, 180), 2.5f))
            canvas.DrawCircle(50, 50, 32, groove);

        using var star = Shapes.Star(50, 52, 22);
        using (var emboss = Brushes.Fill(new SKColor(255, 248, 200, 170)))
        {
            // The pale copy sits 1.5 units lower and the star face then covers the rest, leaving a
            // light sliver under the star.
            canvas.Save();
            canvas.Translate(0, 1.5f);
            canvas.DrawPath(star, emboss);
            canvas.Restore();
        }
        using (var starFace = Brushes.VerticalGradient(new SKColor(250, 196, 52), new SKColor(226, 140, 16), 30, 74))
            canvas.DrawPath(star, starFace);
        using (var starEdge = Brushes.Stroke(new SKColor(180, 104, 8), 1.8f))
            canvas.DrawPath(star, starEdge);

        // The white fades to nothing at 44, the oval's bottom, so no lower edge shows.
        using var shine = Brushes.VerticalGradient(new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0), 8, 44);
        canvas.DrawOval(new SKRect(24, 7, 76, 44), shine);
    }
}
