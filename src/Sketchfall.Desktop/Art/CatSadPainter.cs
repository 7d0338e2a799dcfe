/*
 * Turns the shared cat sad by lowering the ears and replacing the eyes and mouth. PaintEyes starts
 * from the base's open eyes and covers them with lids, so that call must stay first.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The cat after a failed attempt: ears down, worried brows, a tear and a small frown.</summary>
public sealed class CatSadPainter : CatPainterBase
{
    public override string Key => "cat-sad";

    protected override float EarDroop => 22;

    protected override void PaintEyes(SKCanvas canvas)
    {
        // Lowers the irises by 2.5 units, leaving more of them visible under the lids.
        PaintOpenEyes(canvas, lookDown: 2.5f);
        using var lid = Brushes.Fill(FurDark);
        using var lidLine = Brushes.Stroke(Outline, 2.2f);
        using var brow = Brushes.Stroke(Outline, 2.4f);
        foreach (var (eye, outward) in new[] { (LeftEye, -1f), (RightEye, 1f) })
        {
            // Heavy lids slanting down to the outer corners, and brows raised at the inner ends.
            using var eyeBuilder = new SKPathBuilder();
            eyeBuilder.AddOval(new SKRect(eye.X - 10, eye.Y - 11, eye.X + 10, eye.Y + 11));
            using var eyeShape = eyeBuilder.Detach();
            // The sign tilts each lid: for the left eye at (36, 47), the lower edge runs from y =
            // 46 at the outer side to 40 at the inner, and the right eye mirrors it.
            using var lidShape = Shapes.Polygon(
                new SKPoint(eye.X - 12, eye.Y - 14), new SKPoint(eye.X + 12, eye.Y - 14),
                new SKPoint(eye.X + 12, eye.Y - 4 + outward * 3), new SKPoint(eye.X - 12, eye.Y - 4 - outward * 3));
            Outlined.Inside(canvas, eyeShape, () =>
            {
                canvas.DrawPath(lidShape, lid);
                canvas.DrawLine(eye.X - 12, eye.Y - 4 - outward * 3, eye.X + 12, eye.Y - 4 + outward * 3, lidLine);
            });
            // The left brow runs from (38, 30) at its inner end down to (28, 34).
            canvas.DrawLine(eye.X - outward * 2, eye.Y - 17, eye.X + outward * 8, eye.Y - 13, brow);
        }
        using var tearBuilder = new SKPathBuilder();
        // A single tear, under the outer side of the left eye, so it is drawn outside the loop.
        tearBuilder.MoveTo(27, 56);
        tearBuilder.CubicTo(24, 61, 24, 64, 27, 64.5f);
        tearBuilder.CubicTo(30, 64, 30, 61, 27, 56);
        tearBuilder.Close();
        using var tear = tearBuilder.Detach();
        using var water = Brushes.VerticalGradient(new SKColor(210, 240, 255), new SKColor(110, 190, 245), 56, 65);
        Outlined.Draw(canvas, tear, water, new SKColor(60, 120, 180), 1.2f);
    }

    protected override void PaintMouth(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(50, 62);
        builder.LineTo(50, 64);
        builder.MoveTo(44, 69);
        // The control point lies above the ends, so the mouth arches up to y = 65.75, just below
        // the stem's foot at 64.
        builder.QuadTo(50, 62.5f, 56, 69);
        using var frown = builder.Detach();
        using var line = Brushes.Stroke(Outline, 1.9f);
        canvas.DrawPath(frown, line);
    }
}
