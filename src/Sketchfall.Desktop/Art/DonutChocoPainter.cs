using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A doughnut under chocolate glaze with a white drizzle.</summary>
public sealed class DonutChocoPainter : DonutPainterBase
{
    public override string Key => "donut-choco";

    protected override SKColor GlazeLight => new(136, 80, 50);

    protected override SKColor GlazeDark => new(78, 40, 22);

    protected override SKColor? Drizzle => new SKColor(255, 244, 228);
}
