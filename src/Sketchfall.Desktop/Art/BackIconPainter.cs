using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A bold arrow pointing left: back to the previous screen.</summary>
public sealed class BackIconPainter : IconPainter
{
    public override string Key => "icon-back";

    protected override SKPath Glyph()
    {
        using var arrow = Shapes.Polygon(
            new SKPoint(14, 50), new SKPoint(48, 18), new SKPoint(48, 36), new SKPoint(86, 36),
            new SKPoint(86, 64), new SKPoint(48, 64), new SKPoint(48, 82));
        return Rounded(arrow, 6);
    }
}
