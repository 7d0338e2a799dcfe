using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A round cake from above: chocolate sponge under dark ganache, with a white drizzle.</summary>
public sealed class CakeChocoPainter : CakePainterBase
{
    public override string Key => "cake-choco";

    protected override SKColor SpongeLight => new(196, 132, 88);

    protected override SKColor SpongeDark => new(132, 78, 46);

    protected override SKColor Filling => new(255, 232, 206);

    protected override SKColor IcingLight => new(120, 68, 44);

    protected override SKColor IcingDark => new(62, 32, 20);

    protected override bool HasSprinkles => false;

    protected override SKColor? Drizzle => new SKColor(255, 244, 228);
}
