using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The level backdrop: a soft sky that pales towards the horizon, with a few fluffy clouds.</summary>
public sealed class SkyPainter : SpritePainter
{
    /// <summary>Clouds as centre (fractions of the picture) and width (fraction of the picture's width).</summary>
    private static readonly (float X, float Y, float Width)[] Clouds =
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
        foreach (var (x, y, width) in Clouds) PaintCloud(canvas, x * size.Width, y * size.Height, width * size.Width);
    }

    private static void PaintCloud(SKCanvas canvas, float centerX, float centerY, float width)
    {
        var unit = width / 10f;
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(centerX - 5 * unit, centerY - 0.2f * unit, centerX + 5 * unit, centerY + 2 * unit), unit * 1.1f, unit * 1.1f);
        builder.AddCircle(centerX - 2.6f * unit, centerY, 2f * unit);
        builder.AddCircle(centerX, centerY - 1.1f * unit, 2.9f * unit);
        builder.AddCircle(centerX + 2.7f * unit, centerY - 0.2f * unit, 2.1f * unit);
        using var cloud = builder.Detach();

        using (var shadow = Brushes.Soft(new SKColor(70, 130, 180, 40), unit * 0.5f))
        {
            canvas.Save();
            canvas.Translate(0, unit * 0.5f);
            canvas.DrawPath(cloud, shadow);
            canvas.Restore();
        }
        using var fill = Brushes.VerticalGradient(new SKColor(255, 255, 255, 245), new SKColor(228, 242, 251, 240), centerY - 4 * unit, centerY + 2 * unit);
        canvas.DrawPath(cloud, fill);
    }
}
