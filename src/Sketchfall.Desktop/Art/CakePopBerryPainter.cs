/*
 * Supplies a key and two coating colours, which CakePopPainterBase blends from the middle to the
 * rim.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A cake pop in raspberry coating.</summary>
public sealed class CakePopBerryPainter : CakePopPainterBase
{
    public override string Key => "cakepop-berry";

    protected override SKColor CoatingLight => new(255, 128, 170);

    protected override SKColor CoatingDark => new(198, 42, 102);
}
