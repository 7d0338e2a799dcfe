using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A cake pop in white vanilla coating.</summary>
public sealed class CakePopVanillaPainter : CakePopPainterBase
{
    public override string Key => "cakepop-vanilla";

    protected override SKColor CoatingLight => new(255, 252, 240);

    protected override SKColor CoatingDark => new(226, 210, 184);
}
