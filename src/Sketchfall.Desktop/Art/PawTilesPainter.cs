/*
 * Builds the paw round the origin in tenths of the requested size. From the middle toes at -5.4 to
 * the pad's bottom at 4.6 it is ten units tall, exactly the size asked for.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>Faint paw prints: a round pad and four toe beans.</summary>
public sealed class PawTilesPainter : TilesPainterBase
{
    public override string Key => "bg-tiles-0";

    protected override SKPath MotifShape(float size)
    {
        var unit = size / 10f;
        using var builder = new SKPathBuilder();
        // The pad's top at -0.4 stays just under the outer toes, which end at -0.6, so the prints
        // read as separate shapes.
        builder.AddOval(new SKRect(-3.4f * unit, -0.4f * unit, 3.4f * unit, 4.6f * unit));
        builder.AddOval(new SKRect(-5 * unit, -3.6f * unit, -2.6f * unit, -0.6f * unit));
        builder.AddOval(new SKRect(-2.4f * unit, -5.4f * unit, 0f * unit, -2.2f * unit));
        builder.AddOval(new SKRect(0.4f * unit, -5.4f * unit, 2.8f * unit, -2.2f * unit));
        builder.AddOval(new SKRect(2.9f * unit, -3.6f * unit, 5.3f * unit, -0.6f * unit));
        return builder.Detach();
    }
}
