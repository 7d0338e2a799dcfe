/*
 * Paints a sky, two clouds and hills through a rounded clip, then frames them with a rim. All
 * positions are fractions of the given size, so the scene follows whatever box it is drawn into.
 * The clip is lifted before the rim is stroked.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The picture of the house ads: a rounded window onto the game's sky, with clouds and hills, for the cat and cakes to stand in.</summary>
public sealed class HouseAdScenePainter : SpritePainter
{
    public override string Key => "ad-house-scene";

    public override float Aspect => 1.2f;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var radius = Math.Min(size.Width, size.Height) * 0.08f;
        var frame = new SKRect(0, 0, size.Width, size.Height);
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(frame, radius, radius);
        using var window = builder.Detach();
        canvas.Save();
        canvas.ClipPath(window, antialias: true);
        using (var sky = Brushes.VerticalGradient(new SKColor(116, 194, 236), new SKColor(214, 240, 251), 0, size.Height))
            canvas.DrawRect(frame, sky);
        Clouds.Paint(canvas, size.Width * 0.22f, size.Height * 0.24f, size.Width * 0.26f);
        Clouds.Paint(canvas, size.Width * 0.8f, size.Height * 0.16f, size.Width * 0.2f);
        // The far crest can wave above this rectangle's top by 13% of its height, reaching about
        // 64% of the way down the picture.
        Hills.Paint(canvas, new SKRect(0, size.Height * 0.68f, size.Width, size.Height));
        canvas.Restore();
        using var rim = Brushes.Stroke(new SKColor(150, 110, 70, 170), Math.Max(1.5f, radius * 0.12f));
        // Shrinking by half the stroke width keeps the whole rim within the picture's bounds.
        canvas.DrawRoundRect(SKRect.Inflate(frame, -rim.StrokeWidth / 2, -rim.StrokeWidth / 2), radius, radius, rim);
    }
}
