using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The backdrop's haze: white at the top fading out by the middle, so the sky pales towards the HUD.</summary>
public sealed class GradientPainter : SpritePainter
{
    public override string Key => "bg-gradient";

    public override float Aspect => 2f / 3f;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        using var haze = Brushes.VerticalGradient(SKColors.White, new SKColor(255, 255, 255, 0), size.Height * 0.15f, size.Height * 0.6f);
        canvas.DrawRect(0, 0, size.Width, size.Height, haze);
    }
}
