using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A round soft shadow, darkest in the middle and fading out before the box's edge.</summary>
public sealed class SoftShadowPainter : DesignedSpritePainter
{
    public override string Key => "shadow-soft";

    protected override void PaintDesign(SKCanvas canvas)
    {
        using var shadow = Brushes.Soft(new SKColor(40, 30, 60, 120), 3.5f);
        canvas.DrawCircle(50, 50, 42, shadow);
    }
}
