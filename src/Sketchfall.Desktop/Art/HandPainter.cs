using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// The tutorial's cartoon hand: white, dark outline, index finger pointing up and a little left. The fingertip
/// sits a little up and left of the centre, where the tutorial's offset puts the point it traces.
/// </summary>
public sealed class HandPainter : DesignedSpritePainter
{
    private static readonly SKColor Outline = new(48, 40, 72);

    public override string Key => "hand";

    protected override void PaintDesign(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-16, 50, 60);
        using var hand = HandShape();
        using (var shadow = Brushes.Soft(new SKColor(20, 20, 50, 70), 2.5f))
        {
            canvas.Save();
            canvas.Translate(3, 4);
            canvas.DrawPath(hand, shadow);
            canvas.Restore();
        }
        using (var glove = Brushes.VerticalGradient(SKColors.White, new SKColor(226, 230, 242), 10, 96))
            Outlined.Draw(canvas, hand, glove, Outline, 4);
        using var crease = Brushes.Stroke(Outline.WithAlpha(200), 2.6f);
        canvas.DrawLine(59.5f, 53, 59.5f, 61, crease);
        canvas.DrawLine(71, 57, 71, 64, crease);
        canvas.DrawLine(39, 40, 45, 40, crease);
        using var cuff = Brushes.Fill(new SKColor(120, 190, 255));
        using var cuffShape = BarShape.RoundedBox(new SKRect(37, 88, 79, 99), 4);
        Outlined.Draw(canvas, cuffShape, cuff, Outline, 4);
        canvas.Restore();
    }

    /// <summary>Index finger, fist with three folded fingers and a thumb across the front, as one outline.</summary>
    private static SKPath HandShape()
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(34, 6, 50, 62), 8, 8);
        builder.AddRoundRect(new SKRect(34, 58, 82, 92), 15, 15);
        builder.AddRoundRect(new SKRect(47, 45, 60, 70), 6.5f, 6.5f);
        builder.AddRoundRect(new SKRect(59, 48, 72, 72), 6.5f, 6.5f);
        builder.AddRoundRect(new SKRect(70, 52, 82, 74), 6, 6);
        builder.AddOval(new SKRect(24, 56, 46, 76));
        using var parts = builder.Detach();
        return parts.Simplify() ?? throw new InvalidOperationException("Skia could not merge the hand's parts.");
    }
}
