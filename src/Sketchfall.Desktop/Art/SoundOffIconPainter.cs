using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A loudspeaker with a cross beside it: sound is off.</summary>
public sealed class SoundOffIconPainter : SoundIconPainterBase
{
    public override string Key => "icon-sound-off";

    protected override SKPath Mark() => Cross(new SKRect(62, 38, 86, 62), 9);
}
