using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The paints the sprites share: plain fills, outlines, gradients and soft shadows, all anti-aliased.</summary>
public static class Brushes
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A fill that runs from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static SKPaint VerticalGradient(SKColor top, SKColor bottom, float y0, float y1)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp);
        return paint;
    }

    /// <summary>A fill lit from one point: <paramref name="inner"/> there, <paramref name="outer"/> at <paramref name="radius"/> and beyond.</summary>
    public static SKPaint RadialGradient(SKPoint center, float radius, SKColor inner, SKColor outer)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(center, radius, [inner, outer], SKShaderTileMode.Clamp);
        return paint;
    }

    /// <summary>A blurred fill for shadows and glows; <paramref name="blur"/> is the blur's sigma in canvas units.</summary>
    public static SKPaint Soft(SKColor color, float blur)
    {
        var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return paint;
    }
}
