/*
 * Builds vector paths for painters to fill, stroke or clip with. Each method assembles its outline
 * in a temporary builder and detaches a new path, which the caller owns and should dispose. No
 * state is kept between calls.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>Paths more than one sprite uses.</summary>
public static class Shapes
{
    /// <summary>A five-pointed star, point up, with softly rounded tips.</summary>
    public static SKPath Star(float centerX, float centerY, float outerRadius, float innerRatio = 0.5f)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Even steps are tips and odd ones notches: an outer radius of 45 at the default ratio
            // alternates 45 and 22.5.
            var radius = i % 2 == 0 ? outerRadius : outerRadius * innerRatio;
            // Canvas y grows downwards, so starting at -90 degrees puts the first tip on top; each
            // step turns 36 degrees.
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var point = new SKPoint(centerX + radius * MathF.Cos(angle), centerY + radius * MathF.Sin(angle));
            if (i == 0) builder.MoveTo(point);
            else builder.LineTo(point);
        }
        builder.Close();
        using var sharp = builder.Detach();
        // The corner effect only applies once GetFillPath bakes it into the returned geometry, so
        // later strokes and clips follow the rounded tips too.
        using var rounding = SKPathEffect.CreateCorner(outerRadius * 0.12f);
        using var paint = new SKPaint { PathEffect = rounding, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(sharp);
    }

    /// <summary>A plump heart centred on the origin, <paramref name="size"/> across.</summary>
    public static SKPath Heart(float size)
    {
        // The sides end at x = -5u and 5u, so a size of 50 gives u = 5 and a width of about 50.
        var u = size / 10f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 4.6f * u);
        builder.CubicTo(-3.2f * u, 2.4f * u, -5.2f * u, 0.6f * u, -5 * u, -1.8f * u);
        builder.CubicTo(-4.8f * u, -4.6f * u, -1.2f * u, -5.4f * u, 0, -2.6f * u);
        builder.CubicTo(1.2f * u, -5.4f * u, 4.8f * u, -4.6f * u, 5 * u, -1.8f * u);
        builder.CubicTo(5.2f * u, 0.6f * u, 3.2f * u, 2.4f * u, 0, 4.6f * u);
        builder.Close();
        return builder.Detach();
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: true);
        return builder.Detach();
    }
}
