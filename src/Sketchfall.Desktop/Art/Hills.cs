/*
 * Paints two overlapping hills into a given rectangle, sizing everything from its height. Paint
 * builds both hill paths, then draws the far hill, a shadow on it, the near hill and a rim. Hill
 * and Crest sample the same CrestY curve, so the rim follows the near hill's edge.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>Two soft rolling hills in pastel greens, the far one darker, the near one with a light rim along its crest.</summary>
public static class Hills
{
    private const int Samples = 96;

    /// <summary>Hills across <paramref name="area"/>: the far crest waves about its top edge, the ground reaches its bottom.</summary>
    public static void Paint(SKCanvas canvas, SKRect area)
    {
        var crestY = area.Top;
        var height = area.Bottom - crestY;
        var wave = height * 0.13f;
        using var far = Hill(area, crestY, wave, 1.6f, 0.9f);
        // The base, wave, cycles and phase here must match those given to Crest below, or the rim
        // leaves the hill's edge.
        using var near = Hill(area, crestY + height * 0.24f, wave * 0.9f, 1.1f, 3.4f);

        using (var fill = Brushes.VerticalGradient(new SKColor(178, 224, 150), new SKColor(150, 204, 126), crestY - wave, area.Bottom))
            canvas.DrawPath(far, fill);
        // The near hill's blurred shape is raised by 3% of the height and clipped to the far hill,
        // so it never darkens the sky. The near hill then covers all but the band above its crest.
        using (var shade = Brushes.Soft(new SKColor(60, 120, 60, 40), height * 0.04f))
        {
            canvas.Save();
            canvas.ClipPath(far, antialias: true);
            canvas.Translate(0, -height * 0.03f);
            canvas.DrawPath(near, shade);
            canvas.Restore();
        }
        using (var fill = Brushes.VerticalGradient(new SKColor(212, 240, 188), new SKColor(184, 228, 160), crestY + height * 0.2f, area.Bottom))
            canvas.DrawPath(near, fill);
        using var rim = Brushes.Stroke(new SKColor(255, 255, 255, 150), Math.Max(1f, height * 0.025f));
        using var crest = Crest(area, crestY + height * 0.24f, wave * 0.9f, 1.1f, 3.4f);
        canvas.DrawPath(crest, rim);
    }

    /// <summary>The ground below a crest line that rises and falls in two overlaid waves.</summary>
    private static SKPath Hill(SKRect area, float baseY, float wave, float cycles, float phase)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Left, area.Bottom);
        for (var i = 0; i <= Samples; i++)
        {
            var x = area.Left + area.Width * i / Samples;
            builder.LineTo(x, CrestY(area, x, baseY, wave, cycles, phase));
        }
        builder.LineTo(area.Right, area.Bottom);
        builder.Close();
        return builder.Detach();
    }

    private static SKPath Crest(SKRect area, float baseY, float wave, float cycles, float phase)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i <= Samples; i++)
        {
            var x = area.Left + area.Width * i / Samples;
            // Canvas y grows downwards, so this small shift moves more of the rim's stroke onto
            // the hill.
            var y = CrestY(area, x, baseY, wave, cycles, phase) + wave * 0.06f;
            if (i == 0) builder.MoveTo(x, y);
            else builder.LineTo(x, y);
        }
        return builder.Detach();
    }

    private static float CrestY(SKRect area, float x, float baseY, float wave, float cycles, float phase)
    {
        // The weights 0.65 and 0.35 sum to 1, so the crest stays within one wave of baseY. For a
        // height of 100 the far crest can rise 13 above the area's top.
        var t = (x - area.Left) / area.Width * MathF.Tau;
        return baseY - wave * (0.65f * MathF.Sin(t * cycles + phase) + 0.35f * MathF.Sin(t * cycles * 2.3f + phase * 1.7f));
    }
}
