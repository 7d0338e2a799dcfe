/*
 * Builds the level-list glyph as one path of four 26-unit rounded tiles starting at 20 and 54 on
 * both axes, which leaves an 8-unit gap and spans 20 to 80.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A two-by-two grid of tiles: the level list.</summary>
public sealed class LevelsIconPainter : IconPainter
{
    public override string Key => "icon-levels";

    protected override SKPath Glyph()
    {
        using var builder = new SKPathBuilder();
        foreach (var left in new[] { 20f, 54f })
        {
            foreach (var top in new[] { 20f, 54f })
                builder.AddRoundRect(new SKRect(left, top, left + 26, top + 26), 6, 6);
        }
        return builder.Detach();
    }
}
