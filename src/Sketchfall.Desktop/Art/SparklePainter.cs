/*
 * Paints the glow in a 100-unit design box, halo first so that the white glint lies on top of it.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The glow that follows the finger: a white-hot core in a warm halo, crossed by a four-pointed glint.</summary>
public sealed class SparklePainter : DesignedSpritePainter
{
    public override string Key => "sparkle";

    protected override void PaintDesign(SKCanvas canvas)
    {
        using (var halo = Brushes.Fill(SKColors.White))
        {
            // White holds out to 0.36 of the radius, 18 units; the last stop has zero alpha at 50,
            // where the circle ends, so no hard rim shows.
            halo.Shader = SKShader.CreateRadialGradient(
                new SKPoint(50, 50), 50,
                [SKColors.White, SKColors.White, new SKColor(255, 240, 170, 190), new SKColor(255, 214, 120, 70), new SKColor(255, 200, 100, 0)],
                [0f, 0.36f, 0.5f, 0.72f, 1f],
                SKShaderTileMode.Clamp);
            canvas.DrawCircle(50, 50, 50, halo);
        }
        using var glint = Brushes.Fill(SKColors.White);
        using var builder = new SKPathBuilder();
        // Control points 3 units off the centre on each axis pull the sides inwards, leaving four
        // thin points.
        builder.MoveTo(50, 2);
        builder.QuadTo(53, 47, 98, 50);
        builder.QuadTo(53, 53, 50, 98);
        builder.QuadTo(47, 53, 2, 50);
        builder.QuadTo(47, 47, 50, 2);
        builder.Close();
        using var star = builder.Detach();
        canvas.DrawPath(star, glint);
    }
}
