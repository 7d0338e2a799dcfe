using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A round cake from above: vanilla sponge under pink icing, like a birthday cake.</summary>
public sealed class CakePainter : CakePainterBase
{
    public override string Key => "cake";

    protected override SKColor SpongeLight => new(250, 222, 168);

    protected override SKColor SpongeDark => new(226, 172, 104);

    protected override SKColor Filling => new(255, 249, 236);

    protected override SKColor IcingLight => new(255, 176, 206);

    protected override SKColor IcingDark => new(238, 110, 160);
}
