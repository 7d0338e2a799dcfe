/*
 * Traces the house as a single polygon and rounds its corners. The door is a notch in the bottom
 * edge, from x 42 to 58, so the filled glyph needs no separate hole.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A house with a door: back to the title.</summary>
public sealed class HomeIconPainter : IconPainter
{
    public override string Key => "icon-home";

    protected override SKPath Glyph()
    {
        using var house = Shapes.Polygon(
            new SKPoint(50, 14), new SKPoint(88, 49), new SKPoint(77, 49), new SKPoint(77, 84),
            new SKPoint(58, 84), new SKPoint(58, 63), new SKPoint(42, 63), new SKPoint(42, 84),
            new SKPoint(23, 84), new SKPoint(23, 49), new SKPoint(12, 49));
        return Rounded(house, 4);
    }
}
