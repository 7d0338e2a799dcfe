/*
 * Supplies only a key and five colours to CakePainterBase, which does the drawing; with neither
 * option overridden, the icing gets sprinkles and no drizzle.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A round cake from above: chocolate sponge under mint icing.</summary>
public sealed class CakeMintPainter : CakePainterBase
{
    public override string Key => "cake-mint";

    protected override SKColor SpongeLight => new(176, 114, 78);

    protected override SKColor SpongeDark => new(112, 62, 38);

    protected override SKColor Filling => new(255, 246, 232);

    protected override SKColor IcingLight => new(184, 246, 218);

    protected override SKColor IcingDark => new(96, 210, 168);
}
