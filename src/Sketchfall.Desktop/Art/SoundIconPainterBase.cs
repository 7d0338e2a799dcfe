using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The sound switch's icons: a loudspeaker facing right, and beside it a mark for on or off.</summary>
public abstract class SoundIconPainterBase : IconPainter
{
    /// <summary>The mark beside the speaker, as a filled path.</summary>
    protected abstract SKPath Mark();

    protected override SKPath Glyph()
    {
        using var body = Shapes.Polygon(
            new SKPoint(14, 38), new SKPoint(30, 38), new SKPoint(52, 18), new SKPoint(52, 82), new SKPoint(30, 62), new SKPoint(14, 62));
        using var speaker = Rounded(body, 4);
        using var mark = Mark();
        return Union(speaker, mark);
    }
}
