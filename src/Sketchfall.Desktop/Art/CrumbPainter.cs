using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A lumpy bit of sponge with a dab of icing, thrown out when the cat eats; light enough for a particle's colour to tint.</summary>
public sealed class CrumbPainter : DesignedSpritePainter
{
    public override string Key => "crumb";

    protected override void PaintDesign(SKCanvas canvas)
    {
        using var crumb = Shapes.Polygon(
            new SKPoint(18, 34), new SKPoint(40, 12), new SKPoint(66, 16), new SKPoint(88, 38),
            new SKPoint(84, 70), new SKPoint(60, 90), new SKPoint(30, 86), new SKPoint(10, 62));
        using var corners = SKPathEffect.CreateCorner(14);
        using var rounding = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = corners };
        using var lump = rounding.GetFillPath(crumb);
        // A deep golden bake and a thick dark edge, so a crumb shows against the orange cat as well as the sky.
        using (var sponge = Brushes.RadialGradient(new SKPoint(38, 34), 64, new SKColor(255, 214, 150), new SKColor(200, 128, 60)))
            Outlined.Draw(canvas, lump, sponge, new SKColor(84, 44, 20), 9);
        using var icing = Brushes.Fill(new SKColor(255, 255, 255, 220));
        canvas.DrawOval(new SKRect(30, 24, 62, 42), icing);
        using var holes = Brushes.Fill(new SKColor(180, 120, 70, 150));
        canvas.DrawCircle(40, 62, 5, holes);
        canvas.DrawCircle(62, 56, 4, holes);
    }
}
