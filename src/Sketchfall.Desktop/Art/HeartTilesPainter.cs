/*
 * Gives the tile base class a heart of the requested size as its motif.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>Faint tiny hearts.</summary>
public sealed class HeartTilesPainter : TilesPainterBase
{
    public override string Key => "bg-tiles-2";

    protected override SKPath MotifShape(float size) => Shapes.Heart(size);
}
