/*
 * Draws a level as a thumbnail from sprite boxes gathered once in the constructor. Paint lays down
 * sky and hills, asks Extent for the world area to show, and derives one scale for both axes. Each
 * box then gets its own translated and turned canvas, where PaintShape picks a simple drawing by
 * sprite name. The shape methods therefore work around the origin, in pixels.
 */
using System.Numerics;
using Sketchfall.Platform.Scenes.Data;
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A small picture of one level for its selection card: a mini sky with hills, and each sprite of the level
/// as a simple shape of its kind (cakes, the cat, platforms, planks, blocks) at its place. The level's actors
/// are fitted into the picture without distortion, whatever the card's shape.
/// </summary>
public sealed class LevelPreviewPainter : SpritePainter
{
    /// <summary>World units of sky kept around the level's actors.</summary>
    private const float Margin = 2f;

    private static readonly SKColor Outline = new(70, 40, 40);

    /// <summary>
    /// Filled in the constructor and only read afterwards, so repeated paints do not go through the
    /// level again.
    /// </summary>
    private readonly IReadOnlyList<LevelSpriteBox> boxes;

    public LevelPreviewPainter(string key, SceneData level)
    {
        Key = key;
        // Backgrounds and soft shadows are left out: the picture is too small for them to help.
        boxes = LevelSpriteBoxes.Of(level)
            .Where(b => !b.Sprite.StartsWith("bg-", StringComparison.Ordinal) && !b.Sprite.StartsWith("shadow-", StringComparison.Ordinal))
            .ToList();
    }

    public override string Key { get; }

    public override float Aspect => 1.5f;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        using (var sky = Brushes.VerticalGradient(new SKColor(132, 204, 240), new SKColor(214, 240, 251), 0, size.Height))
            canvas.DrawRect(0, 0, size.Width, size.Height, sky);
        Hills.Paint(canvas, new SKRect(0, size.Height * 0.8f, size.Width, size.Height));
        // With no boxes Extent would return its inverted starting bounds, so the picture stops at
        // sky and hills.
        if (boxes.Count == 0) return;

        var (min, max) = Extent();
        // The smaller ratio makes both axes fit. An extent of 24 by 14 in a 150 by 100 picture
        // gives 6.25 and 7.14; using 6.25 fills the width and leaves 6.25 pixels spare above and
        // below. The margin keeps both divisors above zero even for a sprite without size.
        var scale = Math.Min(size.Width / (max.X - min.X), size.Height / (max.Y - min.Y));
        var middle = (min + max) / 2;
        foreach (var box in boxes)
        {
            // World y grows upwards and canvas y downwards, hence the minus: at scale 6.25 a box 4
            // units above the middle lands 25 pixels above the centre.
            var center = new SKPoint(size.Width / 2 + (box.Center.X - middle.X) * scale, size.Height / 2 - (box.Center.Y - middle.Y) * scale);
            var half = new SKSize(box.Size.X * scale / 2, box.Size.Y * scale / 2);
            canvas.Save();
            canvas.Translate(center.X, center.Y);
            // The flipped y axis also reverses the direction of turning, so the angle is negated.
            canvas.RotateDegrees(-box.Degrees);
            PaintShape(canvas, box, new SKRect(-half.Width, -half.Height, half.Width, half.Height), scale);
            canvas.Restore();
        }
    }

    /// <summary>The world box around every sprite, its turn included, with a margin of sky.</summary>
    private (Vector2 Min, Vector2 Max) Extent()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var box in boxes)
        {
            var (sin, cos) = MathF.SinCos(box.Degrees * MathF.PI / 180f);
            // Half the upright box around the turned sprite. A 4 by 2 sprite turned 90 degrees
            // gives (1, 2), its sides swapped; at 45 degrees both halves are about 2.12.
            var half = new Vector2(
                MathF.Abs(box.Size.X * cos) + MathF.Abs(box.Size.Y * sin),
                MathF.Abs(box.Size.X * sin) + MathF.Abs(box.Size.Y * cos)) / 2;
            min = Vector2.Min(min, box.Center - half);
            max = Vector2.Max(max, box.Center + half);
        }
        return (min - new Vector2(Margin), max + new Vector2(Margin));
    }

    /// <summary>
    /// Cakes and cats match by the start of the name, while platform, plank and block must match
    /// exactly. Those kinds use fixed colours; only the fallback rectangle takes the sprite's own
    /// tint. The rectangle is centred on the origin, as the cake and cat drawings expect.
    /// </summary>
    private static void PaintShape(SKCanvas canvas, LevelSpriteBox box, SKRect rect, float pixelsPerUnit)
    {
        // The outline is 8% of the shorter side, but at least 0.8 pixels so that tiny sprites keep
        // one.
        var line = Math.Max(0.8f, Math.Min(rect.Width, rect.Height) * 0.08f);
        var tint = new SKColor(Channel(box.Color.R), Channel(box.Color.G), Channel(box.Color.B), Channel(box.Color.A));
        if (box.Sprite.StartsWith("cake", StringComparison.Ordinal)) PaintCake(canvas, box.Sprite, rect, line);
        else if (box.Sprite.StartsWith("cat", StringComparison.Ordinal)) PaintCat(canvas, rect, line);
        else if (box.Sprite == "platform") PaintBar(canvas, rect, new SKColor(124, 86, 192), new SKColor(130, 214, 92), line, rect.Height / 2);
        else if (box.Sprite == "plank") PaintBar(canvas, rect, new SKColor(214, 150, 84), new SKColor(236, 186, 124), line, rect.Height * 0.4f);
        else if (box.Sprite == "block") PaintBar(canvas, rect, new SKColor(238, 100, 148), new SKColor(255, 160, 190), line, Math.Min(rect.Width, rect.Height) * 0.2f);
        else
        {
            using var fill = Brushes.Fill(Multiply(new SKColor(200, 200, 210), tint));
            canvas.DrawRoundRect(rect, pixelsPerUnit * 0.3f, pixelsPerUnit * 0.3f, fill);
        }
    }

    private static void PaintCake(SKCanvas canvas, string sprite, SKRect rect, float line)
    {
        var radius = Math.Min(rect.Width, rect.Height) / 2;
        // Any other name that starts with "cake" falls to the last pair of colours.
        var (sponge, icing) = sprite switch
        {
            "cake-pink" => (new SKColor(246, 160, 180), new SKColor(255, 252, 246)),
            "cake-mint" => (new SKColor(150, 94, 62), new SKColor(140, 230, 196)),
            "cake-choco" => (new SKColor(166, 104, 66), new SKColor(96, 52, 32)),
            _ => (new SKColor(244, 206, 146), new SKColor(250, 140, 184)),
        };
        using var builder = new SKPathBuilder();
        builder.AddCircle(0, 0, radius);
        using var circle = builder.Detach();
        // Seen from above, as in play: a rim of sponge round the icing, a cherry in the middle.
        using var fill = Brushes.Fill(sponge);
        canvas.DrawPath(circle, fill);
        using var top = Brushes.Fill(icing);
        canvas.DrawCircle(0, 0, radius * 0.72f, top);
        using var edge = Brushes.Stroke(Outline, line);
        canvas.DrawPath(circle, edge);
        using var cherry = Brushes.Fill(new SKColor(220, 30, 50));
        canvas.DrawCircle(0, 0, radius * 0.24f, cherry);
    }

    private static void PaintCat(SKCanvas canvas, SKRect rect, float line)
    {
        // A tenth of the shorter side, so the figure, which runs from -5 to 5 units in height,
        // just fills it and is not stretched in a long box.
        var unit = Math.Min(rect.Width, rect.Height) / 10f;
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(-3.6f * unit, -3.4f * unit, 3.6f * unit, 2.8f * unit));
        builder.AddPoly([new SKPoint(-3.4f * unit, -1.6f * unit), new SKPoint(-2.8f * unit, -5 * unit), new SKPoint(-0.6f * unit, -3.2f * unit)], close: true);
        builder.AddPoly([new SKPoint(3.4f * unit, -1.6f * unit), new SKPoint(2.8f * unit, -5 * unit), new SKPoint(0.6f * unit, -3.2f * unit)], close: true);
        builder.AddOval(new SKRect(-2.8f * unit, 1.2f * unit, 2.8f * unit, 5 * unit));
        using var parts = builder.Detach();
        // Merging head, ears and body into one path makes the outline run round the whole figure
        // instead of crossing it where the parts overlap.
        using var cat = parts.Simplify() ?? throw new InvalidOperationException("Skia could not merge the cat's outline.");
        using var fur = Brushes.Fill(new SKColor(246, 150, 56));
        Outlined.Draw(canvas, cat, fur, Outline, line);
        using var eye = Brushes.Fill(new SKColor(40, 24, 16));
        canvas.DrawCircle(-1.3f * unit, -0.6f * unit, 0.6f * unit, eye);
        canvas.DrawCircle(1.3f * unit, -0.6f * unit, 0.6f * unit, eye);
    }

    /// <summary>A rounded bar in its body colour with a lighter top half, as platforms, planks and blocks read when small.</summary>
    private static void PaintBar(SKCanvas canvas, SKRect rect, SKColor body, SKColor top, float line, float radius)
    {
        using var bar = BarShape.RoundedBox(rect, radius);
        using var fill = Brushes.Fill(body);
        canvas.DrawPath(bar, fill);
        // The lighter band covers the top 45% and the edge is stroked afterwards, over its ends.
        Outlined.Inside(canvas, bar, () =>
        {
            using var upper = Brushes.Fill(top);
            canvas.DrawRect(rect.Left, rect.Top, rect.Width, rect.Height * 0.45f, upper);
        });
        using var edge = Brushes.Stroke(Outline, line);
        canvas.DrawPath(bar, edge);
    }

    /// <summary>
    /// Clamping first keeps the byte cast in range: 1.2 becomes 255 and -0.1 becomes 0.
    /// </summary>
    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255);

    /// <summary>
    /// White leaves the first colour unchanged, and darker tints scale it down: 200 by 128 gives
    /// 100. Alpha comes from the second colour alone, so a see-through sprite stays see-through.
    /// </summary>
    private static SKColor Multiply(SKColor a, SKColor b) =>
        new((byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255), (byte)(a.Blue * b.Blue / 255), b.Alpha);
}
