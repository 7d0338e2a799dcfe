/*
 * Supplies the key, gold colours and shine strength for the drawing in StarPainterBase, which adds
 * the highlight because Shine is above zero.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>An earned star: gold with a shine.</summary>
public sealed class StarPainter : StarPainterBase
{
    public override string Key => "star";

    protected override SKColor Top => new(255, 226, 92);

    protected override SKColor Bottom => new(247, 160, 22);

    protected override SKColor Edge => new(196, 112, 12);

    protected override byte Shine => 150;
}
