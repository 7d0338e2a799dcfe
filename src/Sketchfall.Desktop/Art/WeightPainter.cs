/*
 * Paints the ball in a 100-unit design box, back to front: the outlined body first, then
 * translucent strokes and a highlight that must come after it to stay visible.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A pendulum's bob: a heavy iron ball, lit from the upper left, with a ring on top for the rope.</summary>
public sealed class WeightPainter : DesignedSpritePainter
{
    private static readonly SKColor Outline = new(34, 30, 40);

    public override string Key => "weight";

    protected override void PaintDesign(SKCanvas canvas)
    {
        using (var ball = Brushes.RadialGradient(new SKPoint(36, 36), 70, new SKColor(150, 152, 170), new SKColor(44, 44, 58)))
            Outlined.Draw(canvas, Circle(50, 50, 45), ball, Outline, 6);
        // Angles run clockwise from the right, so 110 to 220 degrees puts this faint light along
        // the left side.
        using (var rim = Brushes.Stroke(new SKColor(255, 255, 255, 60), 4))
            canvas.DrawArc(new SKRect(14, 14, 86, 86), 110, 110, false, rim);
        using (var glint = Brushes.Fill(new SKColor(255, 255, 255, 190)))
            canvas.DrawOval(new SKRect(26, 22, 46, 34), glint);
        using var band = Brushes.Stroke(new SKColor(20, 18, 26, 90), 5);
        // Sweeping 20 to 160 degrees draws only the lower part of a flat ellipse, so the band sags
        // to y = 70 as if wrapped around the ball.
        canvas.DrawArc(new SKRect(10, 30, 90, 70), 20, 140, false, band);
    }

    private static SKPath Circle(float x, float y, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(x, y, radius);
        return builder.Detach();
    }
}
