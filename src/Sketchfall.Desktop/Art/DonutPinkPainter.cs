using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A doughnut under strawberry glaze and sprinkles.</summary>
public sealed class DonutPinkPainter : DonutPainterBase
{
    public override string Key => "donut-pink";

    protected override SKColor GlazeLight => new(255, 186, 214);

    protected override SKColor GlazeDark => new(236, 106, 160);
}
