/*
 * Builds the bulb from a circle, a neck and two base bars, and the rays from separate line
 * segments. The rays have no area of their own, so Outline turns them into filled shapes before
 * Union joins both into the glyph.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A light bulb with rays: show the hint.</summary>
public sealed class HintIconPainter : IconPainter
{
    public override string Key => "icon-hint";

    protected override SKPath Glyph()
    {
        using var bulbBuilder = new SKPathBuilder();
        bulbBuilder.AddCircle(50, 44, 20);
        bulbBuilder.AddRoundRect(new SKRect(40, 56, 60, 70), 3, 3);
        bulbBuilder.AddRoundRect(new SKRect(40, 73, 60, 78), 2.5f, 2.5f);
        bulbBuilder.AddRoundRect(new SKRect(43, 81, 57, 86), 2.5f, 2.5f);
        using var bulb = bulbBuilder.Detach();

        using var raysBuilder = new SKPathBuilder();
        foreach (var degrees in new[] { -160f, -125f, -90f, -55f, -20f })
        {
            // Negative angles point up because canvas y grows downwards: -90 gives a ray from (50,
            // 16) to (50, 8).
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
            raysBuilder.MoveTo(50 + cos * 28, 44 + sin * 28);
            raysBuilder.LineTo(50 + cos * 36, 44 + sin * 36);
        }
        using var rays = raysBuilder.Detach();
        using var rayOutline = Outline(rays, 5);
        return Union(bulb, rayOutline);
    }
}
