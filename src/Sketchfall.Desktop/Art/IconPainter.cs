using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A white glyph for a button face, with a faint shadow below it so it reads on any colour.</summary>
public abstract class IconPainter : DesignedSpritePainter
{
    /// <summary>The glyph as one filled path in the 100 × 100 design square.</summary>
    protected abstract SKPath Glyph();

    protected override void PaintDesign(SKCanvas canvas)
    {
        using var glyph = Glyph();
        using (var shadow = Brushes.Soft(new SKColor(0, 0, 0, 80), 1.5f))
        {
            canvas.Save();
            canvas.Translate(0, 3);
            canvas.DrawPath(glyph, shadow);
            canvas.Restore();
        }
        using var fill = Brushes.Fill(SKColors.White);
        canvas.DrawPath(glyph, fill);
    }

    /// <summary>The area a stroke of the path covers, as a fill path, so strokes and fills combine into one glyph.</summary>
    protected static SKPath Outline(SKPath path, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        return paint.GetFillPath(path);
    }

    /// <summary>Two bars of the given width from corner to corner of the box, as one shape (so one shadow).</summary>
    protected static SKPath Cross(SKRect box, float width)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(box.Left, box.Top);
        builder.LineTo(box.Right, box.Bottom);
        builder.MoveTo(box.Right, box.Top);
        builder.LineTo(box.Left, box.Bottom);
        using var cross = builder.Detach();
        using var bars = Outline(cross, width);
        return bars.Simplify() ?? throw new InvalidOperationException("Skia could not merge the cross.");
    }

    protected static SKPath Rounded(SKPath path, float radius)
    {
        using var corners = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = corners };
        return paint.GetFillPath(path);
    }

    /// <summary>One path covering both; the inputs stay the caller's.</summary>
    protected static SKPath Union(SKPath a, SKPath b) =>
        a.Op(b, SKPathOp.Union) ?? throw new InvalidOperationException("Skia could not combine two glyph paths.");
}
