using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// The back layer of a level's backdrop. The base is a near-white fill for the level group's colour to tint
/// into a sky; the untinted overlay adds fluffy clouds and green hills. The picture is larger than the view
/// (40 × 60 units against 22.5 × 40), so clouds stay in its middle and the hills' crests sit just above the
/// view's lower edge.
/// </summary>
public sealed class BackdropPainter : SpritePainter
{
    /// <summary>Top of the far hills, as a fraction of the picture's height: a seventh of the view up from its bottom.</summary>
    private const float HillTop = 0.735f;

    private static readonly (float X, float Y, float Width)[] CloudPlaces =
    [
        (0.66f, 0.30f, 0.17f),
        (0.33f, 0.40f, 0.13f),
        (0.58f, 0.55f, 0.10f),
        (0.30f, 0.22f, 0.09f),
        (0.72f, 0.65f, 0.08f),
    ];

    public override string Key => "bg-back";

    public override float Aspect => 2f / 3f;

    public override bool HasOverlay => true;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        using var sky = Brushes.VerticalGradient(SKColors.White, new SKColor(238, 238, 238), size.Height * 0.2f, size.Height * HillTop);
        canvas.DrawRect(0, 0, size.Width, size.Height, sky);
    }

    public override void PaintOverlay(SKCanvas canvas, SKSize size)
    {
        // A window wider than the design spreads the clouds out but keeps them the size the design's height gives.
        var cloudScale = Math.Min(size.Width, size.Height * Aspect);
        foreach (var (x, y, width) in CloudPlaces) Clouds.Paint(canvas, x * size.Width, y * size.Height, width * cloudScale, opacity: 230);
        Hills.Paint(canvas, new SKRect(0, size.Height * HillTop, size.Width, size.Height));
    }
}
