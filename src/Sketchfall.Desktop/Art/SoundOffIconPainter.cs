using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A loudspeaker with a cross beside it: sound is off.</summary>
public sealed class SoundOffIconPainter : SoundIconPainterBase
{
    public override string Key => "icon-sound-off";

    protected override SKPath Mark()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(62, 38);
        builder.LineTo(86, 62);
        builder.MoveTo(86, 38);
        builder.LineTo(62, 62);
        using var cross = builder.Detach();
        return Outline(cross, 9);
    }
}
