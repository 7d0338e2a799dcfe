using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A thick rounded cross: close the popup.</summary>
public sealed class CloseIconPainter : IconPainter
{
    public override string Key => "icon-close";

    protected override SKPath Glyph()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(24, 24);
        builder.LineTo(76, 76);
        builder.MoveTo(76, 24);
        builder.LineTo(24, 76);
        using var cross = builder.Detach();
        using var bars = Outline(cross, 17);
        // The two bars overlap in the middle; one outline keeps the shadow a single shape.
        return bars.Simplify() ?? throw new InvalidOperationException("Skia could not merge the cross.");
    }
}
