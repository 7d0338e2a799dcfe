/*
 * Supplies a key and five colours to CakePainterBase, which draws the cake; SpongeDark also tints
 * the piped cream there, so changing it alters more than the rim.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A round cake from above: strawberry sponge under white cream.</summary>
public sealed class CakePinkPainter : CakePainterBase
{
    public override string Key => "cake-pink";

    protected override SKColor SpongeLight => new(255, 196, 208);

    protected override SKColor SpongeDark => new(232, 128, 156);

    protected override SKColor Filling => new(255, 240, 244);

    protected override SKColor IcingLight => new(255, 255, 252);

    protected override SKColor IcingDark => new(236, 222, 212);
}
