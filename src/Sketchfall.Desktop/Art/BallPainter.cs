using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A loose rolling ball: bright red rubber lit from the upper left, with a yellow stripe round its middle that
/// turns as it rolls, a glint and a dark outline.
/// </summary>
public sealed class BallPainter : DesignedSpritePainter
{
    private static readonly SKColor Outline = new(92, 22, 34);

    public override string Key => "ball";

    protected override void PaintDesign(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(50, 50, 45);
        using var ball = builder.Detach();

        using (var rubber = Brushes.RadialGradient(new SKPoint(36, 34), 72, new SKColor(255, 120, 110), new SKColor(196, 28, 52)))
            canvas.DrawPath(ball, rubber);
        Outlined.Inside(canvas, ball, () =>
        {
            canvas.Save();
            canvas.RotateDegrees(-24, 50, 50);
            var stripe = new SKRect(-4, 30, 104, 64);
            using (var band = Brushes.Stroke(new SKColor(255, 214, 64), 15))
                canvas.DrawArc(stripe, 0, 180, false, band);
            using (var rim = Brushes.Stroke(new SKColor(255, 250, 220, 200), 3))
                canvas.DrawArc(SKRect.Inflate(stripe, 0, -6.5f), 0, 180, false, rim);
            canvas.Restore();
            using var shade = Brushes.RadialGradient(new SKPoint(40, 38), 62, new SKColor(0, 0, 0, 0), new SKColor(80, 0, 20, 90));
            canvas.DrawPath(ball, shade);
        });
        using (var line = Brushes.Stroke(Outline, 6))
            canvas.DrawPath(ball, line);
        using var glint = Brushes.Fill(new SKColor(255, 255, 255, 210));
        canvas.DrawOval(new SKRect(24, 20, 44, 32), glint);
    }
}
