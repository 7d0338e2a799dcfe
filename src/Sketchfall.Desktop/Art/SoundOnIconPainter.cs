/*
 * Supplies the two waves that the base class unites with the loudspeaker.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A loudspeaker with two sound waves: sound is on.</summary>
public sealed class SoundOnIconPainter : SoundIconPainterBase
{
    public override string Key => "icon-sound-on";

    protected override SKPath Mark()
    {
        using var builder = new SKPathBuilder();
        // Angles run clockwise from the right, so -50 swept by 100 ends at 50, symmetric about the
        // horizontal.
        builder.AddArc(new SKRect(42, 34, 74, 66), -50, 100);
        builder.AddArc(new SKRect(40, 20, 92, 80), -52, 104);
        using var waves = builder.Detach();
        return Outline(waves, 8);
    }
}
