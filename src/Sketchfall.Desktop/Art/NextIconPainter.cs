using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A rounded play triangle: on to the next level.</summary>
public sealed class NextIconPainter : IconPainter
{
    public override string Key => "icon-next";

    protected override SKPath Glyph()
    {
        using var triangle = Shapes.Polygon(new SKPoint(30, 18), new SKPoint(82, 50), new SKPoint(30, 82));
        return Rounded(triangle, 8);
    }
}
