using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>Faint tiny stars with soft round points.</summary>
public sealed class StarTilesPainter : TilesPainterBase
{
    public override string Key => "bg-tiles-1";

    protected override SKPath MotifShape(float size) => Shapes.Star(0, 0, size * 0.5f, 0.48f);
}
