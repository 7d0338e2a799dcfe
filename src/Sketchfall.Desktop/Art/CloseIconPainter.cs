using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A thick rounded cross: close the popup.</summary>
public sealed class CloseIconPainter : IconPainter
{
    public override string Key => "icon-close";

    protected override SKPath Glyph() => Cross(new SKRect(24, 24, 76, 76), 17);
}
