using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A star not earned: muted slate purple, no shine.</summary>
public sealed class EmptyStarPainter : StarPainterBase
{
    public override string Key => "star-empty";

    protected override SKColor Top => new(136, 128, 166);

    protected override SKColor Bottom => new(98, 90, 128);

    protected override SKColor Edge => new(72, 64, 100);

    protected override byte Shine => 0;
}
