using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A round cake seen from the front, filling the circle its collider is: a domed sponge with a cream layer,
/// icing dripping over the top, sprinkles, a cherry, and a dark outline. Flavours differ only in colours.
/// </summary>
public abstract class CakePainterBase : DesignedSpritePainter
{
    private const float CenterX = 50, CenterY = 51, Radius = 46.5f, OutlineWidth = 3.2f;

    /// <summary>Drips as centre x, half width and how far below the icing's edge each hangs.</summary>
    private static readonly (float X, float HalfWidth, float Length)[] Drips =
    [
        (12, 5, 7), (25, 5.5f, 15), (38, 4.5f, 8), (50, 6, 18), (63, 4.5f, 9), (76, 5.5f, 14), (88, 4.5f, 6),
    ];

    private static readonly (float X, float Y, float Degrees, uint Color)[] Sprinkles =
    [
        (30, 30, 30, 0xFFFFE066), (42, 22, -40, 0xFF6EC6FF), (59, 26, 70, 0xFFFFFFFF), (70, 34, -15, 0xFF8BE08B),
        (24, 40, -60, 0xFFFF7A7A), (50, 36, 10, 0xFFFFB347), (64, 41, 45, 0xFFB58BFF), (37, 41, 80, 0xFFFFFFFF),
        (76, 26, 20, 0xFFFF7A7A),
    ];

    protected static readonly SKColor Outline = new(74, 40, 28);

    protected abstract SKColor SpongeLight { get; }

    protected abstract SKColor SpongeDark { get; }

    protected abstract SKColor Filling { get; }

    protected abstract SKColor IcingLight { get; }

    protected abstract SKColor IcingDark { get; }

    /// <summary>Whether sprinkles sit on the icing (a dark ganache looks better with a drizzle).</summary>
    protected virtual bool HasSprinkles => true;

    /// <summary>A zigzag of a second icing across the top, or none.</summary>
    protected virtual SKColor? Drizzle => null;

    protected override void PaintDesign(SKCanvas canvas)
    {
        using var bodyBuilder = new SKPathBuilder();
        bodyBuilder.AddCircle(CenterX, CenterY, Radius);
        using var sponge = bodyBuilder.Detach();

        using (var fill = Brushes.RadialGradient(new SKPoint(36, 38), Radius * 1.3f, SpongeLight, SpongeDark))
            canvas.DrawPath(sponge, fill);
        Outlined.Inside(canvas, sponge, () =>
        {
            PaintLayers(canvas);
            PaintIcing(canvas);
            PaintRoundShade(canvas);
        });
        using (var line = Brushes.Stroke(Outline, OutlineWidth))
            canvas.DrawPath(sponge, line);
        PaintCherry(canvas);
    }

    /// <summary>Two cream layers curving round the dome like lines of latitude.</summary>
    private void PaintLayers(SKCanvas canvas)
    {
        using var cream = Brushes.Stroke(Filling, 5.5f);
        using var creamShade = Brushes.Stroke(SpongeDark.WithAlpha(110), 1.6f);
        foreach (var (y, depth) in new[] { (66f, 9f), (83f, 6f) })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(0, y - depth);
            builder.QuadTo(CenterX, y + depth, 100, y - depth);
            using var band = builder.Detach();
            canvas.DrawPath(band, cream);
            canvas.Save();
            canvas.Translate(0, 3.4f);
            canvas.DrawPath(band, creamShade);
            canvas.Restore();
        }
    }

    private void PaintIcing(SKCanvas canvas)
    {
        using var icing = IcingShape();
        using (var shadow = Brushes.Fill(SpongeDark.WithAlpha(120)))
        {
            canvas.Save();
            canvas.Translate(0.8f, 2.2f);
            canvas.DrawPath(icing, shadow);
            canvas.Restore();
        }
        using (var fill = Brushes.VerticalGradient(IcingLight, IcingDark, 6, 62))
            canvas.DrawPath(icing, fill);
        using (var edge = Brushes.Stroke(Blend(IcingDark, Outline, 0.35f), 1.6f))
            canvas.DrawPath(icing, edge);

        using (var gloss = Brushes.Stroke(new SKColor(255, 255, 255, 150), 3.2f))
        {
            using var builder = new SKPathBuilder();
            builder.AddArc(new SKRect(14, 12, 86, 80), 200, 42);
            using var arc = builder.Detach();
            canvas.DrawPath(arc, gloss);
        }
        using (var glint = Brushes.Fill(new SKColor(255, 255, 255, 170)))
            canvas.DrawCircle(21, 38, 2, glint);
        if (Drizzle is { } drizzle) PaintDrizzle(canvas, drizzle);
        if (!HasSprinkles) return;
        foreach (var (x, y, degrees, color) in Sprinkles)
        {
            using var sprinkle = Brushes.Stroke(new SKColor(color), 2.4f);
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
            canvas.DrawLine(x - cos * 2.2f, y - sin * 2.2f, x + cos * 2.2f, y + sin * 2.2f, sprinkle);
        }
    }

    private static void PaintDrizzle(SKCanvas canvas, SKColor color)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(8, 36);
        var up = true;
        for (var x = 16f; x <= 96; x += 10, up = !up) builder.QuadTo(x - 5, up ? 14 : 46, x, up ? 22 : 36);
        using var zigzag = builder.Detach();
        using var line = Brushes.Stroke(color, 3f);
        canvas.DrawPath(zigzag, line);
    }

    /// <summary>The top of the cake down to a wavy edge, with rounded drips running down from it.</summary>
    private static SKPath IcingShape()
    {
        const float edge = 46;
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 0);
        builder.LineTo(0, edge);
        var x = 0f;
        foreach (var (dripX, half, length) in Drips)
        {
            // A shallow sag between drips, then down one side of the drip, round its end and back up.
            builder.QuadTo((x + dripX - half) / 2, edge + 3, dripX - half, edge);
            builder.CubicTo(dripX - half, edge + length, dripX - half * 0.2f, edge + length + half * 1.2f, dripX, edge + length + half * 0.9f);
            builder.CubicTo(dripX + half * 0.2f, edge + length + half * 1.2f, dripX + half, edge + length, dripX + half, edge);
            x = dripX + half;
        }
        builder.QuadTo((x + 100) / 2, edge + 3, 100, edge);
        builder.LineTo(100, 0);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A darker rim at the lower right and a soft light at the upper left, so the cake reads as round.</summary>
    private void PaintRoundShade(SKCanvas canvas)
    {
        using var rim = Brushes.Fill(SKColors.White);
        rim.Shader = SKShader.CreateRadialGradient(
            new SKPoint(42, 42), Radius * 1.25f,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), Outline.WithAlpha(90)],
            [0f, 0.62f, 1f],
            SKShaderTileMode.Clamp);
        canvas.DrawCircle(CenterX, CenterY, Radius, rim);
    }

    private static void PaintCherry(SKCanvas canvas)
    {
        using (var stem = Brushes.Stroke(new SKColor(92, 132, 48), 2.6f))
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(51, 10);
            builder.QuadTo(52, 3, 60, 1.5f);
            using var path = builder.Detach();
            using var stemOutline = Brushes.Stroke(Outline, 4.6f);
            canvas.DrawPath(path, stemOutline);
            canvas.DrawPath(path, stem);
        }
        using var cherryBuilder = new SKPathBuilder();
        cherryBuilder.AddCircle(50, 15, 8.5f);
        using var cherry = cherryBuilder.Detach();
        using (var fill = Brushes.RadialGradient(new SKPoint(47, 12), 10, new SKColor(255, 92, 92), new SKColor(190, 20, 36)))
            Outlined.Draw(canvas, cherry, fill, Outline, 2.4f);
        using var shine = Brushes.Fill(new SKColor(255, 255, 255, 210));
        canvas.DrawOval(new SKRect(44.5f, 10, 48.5f, 13.5f), shine);
    }

    private static SKColor Blend(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
