using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// What the round treats share, in the 100 × 100 design square: a disc as wide as the item's collider, a dark
/// outline, shading that darkens the rim evenly all round, and sprinkles scattered round the centre. Nothing
/// in them points up, so a treat reads the same whichever way it has rolled.
/// </summary>
public static class RoundTreat
{
    public const float CenterX = 50, CenterY = 50, Radius = 46.5f, OutlineWidth = 3.2f;

    public static readonly SKColor Outline = new(74, 40, 28);

    private static readonly uint[] SprinkleColors = [0xFFFFE066, 0xFF6EC6FF, 0xFFFFFFFF, 0xFF8BE08B, 0xFFFF7A7A, 0xFFFFB347, 0xFFB58BFF];

    public static SKPath Disc(float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(CenterX, CenterY, radius);
        return builder.Detach();
    }

    /// <summary>A ring of <paramref name="bumps"/> round bulges between two radii: piped cream, a macaron's foot, a wavy glaze.</summary>
    public static SKPath Scalloped(float innerRadius, float outerRadius, int bumps)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(CenterX, CenterY, innerRadius);
        var bumpRadius = (outerRadius - innerRadius) * 0.9f;
        var middle = (innerRadius + outerRadius) / 2;
        for (var i = 0; i < bumps; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / bumps);
            builder.AddCircle(CenterX + cos * middle, CenterY + sin * middle, Math.Max(bumpRadius, middle * MathF.PI / bumps * 1.05f));
        }
        using var parts = builder.Detach();
        return parts.Simplify() ?? throw new InvalidOperationException("Skia could not merge the scalloped ring.");
    }

    /// <summary>Darkens towards the rim, the same all round, so the disc reads as a rounded thing lit from above.</summary>
    public static void RimShade(SKCanvas canvas, float radius, byte strength = 90)
    {
        using var shade = Brushes.Fill(SKColors.White);
        shade.Shader = SKShader.CreateRadialGradient(
            new SKPoint(CenterX, CenterY), radius,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), Outline.WithAlpha(strength)],
            [0f, 0.7f, 1f],
            SKShaderTileMode.Clamp);
        canvas.DrawCircle(CenterX, CenterY, radius, shade);
    }

    /// <summary>A soft ring of light round the centre, which stays where it is as the treat turns.</summary>
    public static void RingGloss(SKCanvas canvas, float radius, byte strength = 70)
    {
        using var gloss = Brushes.Fill(SKColors.White);
        gloss.Shader = SKShader.CreateRadialGradient(
            new SKPoint(CenterX, CenterY), radius,
            [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, strength), new SKColor(255, 255, 255, 0)],
            [0.45f, 0.62f, 0.8f],
            SKShaderTileMode.Clamp);
        canvas.DrawCircle(CenterX, CenterY, radius, gloss);
    }

    /// <summary>Round blobs of equal size side by side on a circle: piped cream rosettes.</summary>
    public static SKPath Beads(float radius, float beadRadius, int count)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / count);
            builder.AddCircle(CenterX + cos * radius, CenterY + sin * radius, beadRadius);
        }
        using var parts = builder.Detach();
        return parts.Simplify() ?? throw new InvalidOperationException("Skia could not merge the beads.");
    }

    /// <summary>Short sticks of colour spread evenly over a ring between two radii, each at its own angle.</summary>
    public static void Sprinkles(SKCanvas canvas, float innerRadius, float outerRadius, int count, float width = 2.4f, float length = 4.4f)
    {
        for (var i = 0; i < count; i++)
        {
            // Golden-angle turns with the square root of the share: even over the area, never in rays or rings.
            var turn = i * 2.39996f;
            var share = (i + 0.5f) / count;
            var distance = MathF.Sqrt(innerRadius * innerRadius + share * (outerRadius * outerRadius - innerRadius * innerRadius));
            var x = CenterX + MathF.Cos(turn) * distance;
            var y = CenterY + MathF.Sin(turn) * distance;
            var (sin, cos) = MathF.SinCos(turn * 3.7f);
            using var sprinkle = Brushes.Stroke(new SKColor(SprinkleColors[i % SprinkleColors.Length]), width);
            canvas.DrawLine(x - cos * length / 2, y - sin * length / 2, x + cos * length / 2, y + sin * length / 2, sprinkle);
        }
    }

    /// <summary>A line of icing waving in and out round the centre: a drizzle.</summary>
    public static void WavyRing(SKCanvas canvas, SKColor color, float radius, float amplitude, int waves, float width)
    {
        using var builder = new SKPathBuilder();
        var steps = waves * 8;
        for (var i = 0; i <= steps; i++)
        {
            var turn = i * MathF.Tau / steps;
            var r = radius + amplitude * MathF.Sin(turn * waves);
            var point = new SKPoint(CenterX + MathF.Cos(turn) * r, CenterY + MathF.Sin(turn) * r);
            if (i == 0) builder.MoveTo(point);
            else builder.LineTo(point);
        }
        using var ring = builder.Detach();
        using var line = Brushes.Stroke(color, width);
        canvas.DrawPath(ring, line);
    }

    /// <summary>A shiny dark-red cherry seen from above, in the very centre.</summary>
    public static void Cherry(SKCanvas canvas, float radius)
    {
        using var cherry = Disc(radius);
        using (var fill = Brushes.RadialGradient(new SKPoint(CenterX, CenterY), radius * 1.2f, new SKColor(255, 92, 92), new SKColor(190, 20, 36)))
            Outlined.Draw(canvas, cherry, fill, Outline, 2.2f);
        using var shine = Brushes.Fill(new SKColor(255, 255, 255, 200));
        canvas.DrawCircle(CenterX, CenterY, radius * 0.3f, shine);
    }

    public static void OutlineCircle(SKCanvas canvas, float radius)
    {
        using var line = Brushes.Stroke(Outline, OutlineWidth);
        canvas.DrawCircle(CenterX, CenterY, radius, line);
    }

    public static SKColor Blend(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
