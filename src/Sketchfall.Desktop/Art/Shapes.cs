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
            var radius = i % 2 == 0 ? outerRadius : outerRadius * innerRatio;
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var point = new SKPoint(centerX + radius * MathF.Cos(angle), centerY + radius * MathF.Sin(angle));
            if (i == 0) builder.MoveTo(point);
            else builder.LineTo(point);
        }
        builder.Close();
        using var sharp = builder.Detach();
        using var rounding = SKPathEffect.CreateCorner(outerRadius * 0.12f);
        using var paint = new SKPaint { PathEffect = rounding, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(sharp);
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: true);
        return builder.Detach();
    }
}
