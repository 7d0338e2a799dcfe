using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// The base of a round glossy button: a rim and a body lit from above, in greys so the UI's colour tints it;
/// the white gloss is an untinted overlay.
/// </summary>
public sealed class ButtonRoundPainter : DesignedSpritePainter
{
    public override string Key => "button-round";

    public override bool HasOverlay => true;

    protected override void PaintDesign(SKCanvas canvas)
    {
        using (var shadow = Brushes.Soft(new SKColor(0, 0, 0, 60), 2.5f))
            canvas.DrawOval(new SKRect(18, 86, 82, 97), shadow);
        using (var rim = Brushes.VerticalGradient(new SKColor(120, 120, 120), new SKColor(80, 80, 80), 2, 92))
            canvas.DrawCircle(50, 47, 45, rim);
        using (var body = Brushes.VerticalGradient(SKColors.White, new SKColor(178, 178, 178), 8, 86))
            canvas.DrawCircle(50, 47, 40, body);
        using (var lowerShade = Brushes.VerticalGradient(new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 40), 55, 87))
            canvas.DrawCircle(50, 47, 40, lowerShade);
    }

    protected override void PaintDesignOverlay(SKCanvas canvas)
    {
        using (var gloss = Brushes.VerticalGradient(new SKColor(255, 255, 255, 140), new SKColor(255, 255, 255, 8), 11, 42))
            canvas.DrawOval(new SKRect(24, 11, 76, 42), gloss);
        using var rimLight = Brushes.Stroke(new SKColor(255, 255, 255, 90), 1.6f);
        canvas.DrawArc(new SKRect(8, 5, 92, 89), 200, 140, false, rimLight);
    }
}
