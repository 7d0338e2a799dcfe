/*
 * Paints the bolt back to front in fixed coordinates round (50, 50): shadow, brass ring, steel
 * head, slot and glint. Each disc is filled before its line is stroked, so the line covers the
 * edge of the fill.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The pivot of a hinge or the hook of a rope: a round steel bolt with a brass ring, a slotted head and a glint.</summary>
public sealed class PinPainter : DesignedSpritePainter
{
    private static readonly SKColor Outline = new(52, 40, 44);

    public override string Key => "pin";

    protected override void PaintDesign(SKCanvas canvas)
    {
        var center = new SKPoint(50, 50);
        using (var shadow = Brushes.Soft(new SKColor(30, 10, 20, 90), 3))
            canvas.DrawCircle(center.X + 2, center.Y + 4, 44, shadow);
        // The gradient starts up and to the left of the centre, as if lit from there. The far rim
        // is about 67 away, so a radius of 70 brings it almost to the dark colour.
        using (var ring = Brushes.RadialGradient(new SKPoint(36, 32), 70, new SKColor(255, 224, 130), new SKColor(196, 132, 40)))
            canvas.DrawCircle(center, 44, ring);
        using (var ringLine = Brushes.Stroke(Outline, 6))
            canvas.DrawCircle(center, 44, ringLine);
        using (var head = Brushes.RadialGradient(new SKPoint(40, 38), 44, new SKColor(244, 246, 250), new SKColor(126, 130, 146)))
            canvas.DrawCircle(center, 27, head);
        using (var headLine = Brushes.Stroke(Outline, 5))
            canvas.DrawCircle(center, 27, headLine);
        // The slot reaches about 20 units either way from the centre, well within the head's
        // radius of 27.
        using (var slot = Brushes.Stroke(new SKColor(70, 70, 84), 7))
            canvas.DrawLine(36, 64, 64, 36, slot);
        using var glint = Brushes.Fill(new SKColor(255, 255, 255, 210));
        canvas.DrawOval(new SKRect(22, 18, 38, 28), glint);
    }
}
