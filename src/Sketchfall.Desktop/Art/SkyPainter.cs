using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The level backdrop: a soft sky that pales towards the horizon, with a few fluffy clouds and green hills at the bottom.</summary>
public sealed class SkyPainter : SpritePainter
{
    /// <summary>Clouds as centre (fractions of the picture) and width (fraction of the picture's width).</summary>
    private static readonly (float X, float Y, float Width)[] CloudPlaces =
    [
        (0.78f, 0.30f, 0.26f),
        (0.20f, 0.45f, 0.20f),
        (0.62f, 0.63f, 0.16f),
        (0.18f, 0.14f, 0.14f),
    ];

    public override string Key => "sky";

    public override float Aspect => 9f / 16f;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        using (var sky = Brushes.Fill(SKColors.White))
        {
            sky.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, size.Height),
                [new SKColor(116, 194, 236), new SKColor(160, 216, 244), new SKColor(214, 240, 251)],
                [0f, 0.55f, 1f],
                SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, size.Width, size.Height, sky);
        }
        foreach (var (x, y, width) in CloudPlaces) Clouds.Paint(canvas, x * size.Width, y * size.Height, width * size.Width);
        Hills.Paint(canvas, new SKRect(0, size.Height * 0.86f, size.Width, size.Height));
    }
}
