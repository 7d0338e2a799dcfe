using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A loose wooden crate: a light frame of boards around darker slats, a diagonal brace in every bay, a nail in
/// each corner, a soft top light and a dark outline. Painted at its real size with the short side as the unit:
/// a long box gets more bays rather than stretched ones, so the braces, nails and rounded corners keep their shape.
/// </summary>
public sealed class CratePainter : SpritePainter
{
    private static readonly SKColor Outline = new(94, 54, 26);
    private static readonly SKColor Joint = new(112, 66, 30, 210);

    /// <summary>The short side, in pixels, from which the slats' seams and the braces' edges are drawn.</summary>
    private const float FineLinesFrom = 24f;

    public override string Key => "crate";

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var unit = Math.Min(size.Width, size.Height);
        var outlineWidth = Math.Max(1.5f, unit * 0.07f);
        var box = new SKRect(outlineWidth / 2, outlineWidth / 2, size.Width - outlineWidth / 2, size.Height - outlineWidth / 2);
        var frame = unit * 0.17f;
        var panel = SKRect.Inflate(box, -frame, -frame);
        using var crate = BarShape.RoundedBox(box, unit * 0.16f);

        using (var boards = Brushes.VerticalGradient(new SKColor(240, 194, 130), new SKColor(212, 152, 88), box.Top, box.Bottom))
            canvas.DrawPath(crate, boards);
        Outlined.Inside(canvas, crate, () =>
        {
            PaintBays(canvas, panel, frame, unit);
            using (var top = Brushes.Stroke(new SKColor(255, 236, 196, 170), Math.Max(1f, unit * 0.05f)))
                canvas.DrawLine(box.Left + unit * 0.2f, box.Top + frame * 0.35f, box.Right - unit * 0.2f, box.Top + frame * 0.35f, top);
            using var shade = Brushes.VerticalGradient(new SKColor(0, 0, 0, 0), new SKColor(90, 40, 10, 70), box.Top + box.Height * 0.6f, box.Bottom);
            canvas.DrawRect(box, shade);
        });
        PaintNails(canvas, box, frame);
        using (var line = Brushes.Stroke(Outline, outlineWidth))
            canvas.DrawPath(crate, line);
        using var glint = Brushes.Fill(new SKColor(255, 255, 255, 170));
        canvas.DrawOval(new SKRect(box.Left + unit * 0.1f, box.Top + unit * 0.05f, box.Left + unit * 0.26f, box.Top + unit * 0.11f), glint);
    }

    /// <summary>
    /// The slats inside the frame, split along the long side into bays about one and a half times as long as they are wide, each
    /// with a brace from corner to corner, turning the other way in the next bay.
    /// </summary>
    private static void PaintBays(SKCanvas canvas, SKRect panel, float frame, float unit)
    {
        using (var slats = Brushes.VerticalGradient(new SKColor(198, 136, 76), new SKColor(166, 106, 54), panel.Top, panel.Bottom))
            canvas.DrawRect(panel, slats);
        var across = panel.Width >= panel.Height;
        var length = across ? panel.Width : panel.Height;
        var width = across ? panel.Height : panel.Width;
        var thin = Math.Max(0.8f, unit * 0.03f);
        // Below this the seams and the edges of the braces crowd together into a dark smudge.
        var fineLines = unit >= FineLinesFrom;

        using (var seam = Brushes.Stroke(new SKColor(128, 78, 38, 170), thin))
        {
            for (var i = 1; i < 3 && fineLines; i++)
            {
                var at = width * i / 3;
                if (across) canvas.DrawLine(panel.Left, panel.Top + at, panel.Right, panel.Top + at, seam);
                else canvas.DrawLine(panel.Left + at, panel.Top, panel.Left + at, panel.Bottom, seam);
            }
        }
        using (var inset = Brushes.VerticalGradient(new SKColor(70, 30, 6, 90), new SKColor(70, 30, 6, 0), panel.Top, panel.Top + frame * 0.6f))
            canvas.DrawRect(panel, inset);

        var bays = Math.Max(1, (int)MathF.Round(length / (width * 1.6f)));
        var step = length / bays;
        using var wood = Brushes.VerticalGradient(new SKColor(236, 186, 122), new SKColor(208, 148, 86), panel.Top, panel.Bottom);
        using var edge = Brushes.Stroke(Joint, thin);
        for (var i = 0; i < bays; i++)
        {
            var bay = across
                ? new SKRect(panel.Left + i * step, panel.Top, panel.Left + (i + 1) * step, panel.Bottom)
                : new SKRect(panel.Left, panel.Top + i * step, panel.Right, panel.Top + (i + 1) * step);
            using var brace = Brace(bay, frame * 0.9f, rising: i % 2 == 0);
            canvas.Save();
            canvas.ClipRect(bay, antialias: true);
            canvas.DrawPath(brace, wood);
            if (fineLines) canvas.DrawPath(brace, edge);
            canvas.Restore();
            if (i == 0) continue;
            var post = across
                ? new SKRect(bay.Left - frame / 2, panel.Top, bay.Left + frame / 2, panel.Bottom)
                : new SKRect(panel.Left, bay.Top - frame / 2, panel.Right, bay.Top + frame / 2);
            canvas.DrawRect(post, wood);
            if (fineLines) canvas.DrawRect(post, edge);
        }
        using var rim = Brushes.Stroke(Joint, Math.Max(1f, unit * 0.035f));
        canvas.DrawRect(panel, rim);
    }

    /// <summary>A board of <paramref name="thickness"/> laid across <paramref name="bay"/> from corner to corner, its ends past the bay.</summary>
    private static SKPath Brace(SKRect bay, float thickness, bool rising)
    {
        var from = rising ? new SKPoint(bay.Left, bay.Bottom) : new SKPoint(bay.Left, bay.Top);
        var to = rising ? new SKPoint(bay.Right, bay.Top) : new SKPoint(bay.Right, bay.Bottom);
        var along = to - from;
        var length = along.Length;
        var normal = new SKPoint(-along.Y / length * thickness / 2, along.X / length * thickness / 2);
        var past = new SKPoint(along.X / length * thickness, along.Y / length * thickness);
        return Shapes.Polygon(from - past + normal, to + past + normal, to + past - normal, from - past - normal);
    }

    private static void PaintNails(SKCanvas canvas, SKRect box, float frame)
    {
        var radius = frame * 0.2f;
        if (radius < 1f) return;
        using var head = Brushes.Fill(new SKColor(120, 78, 44));
        using var shine = Brushes.Fill(new SKColor(255, 230, 190, 180));
        foreach (var x in new[] { box.Left + frame / 2, box.Right - frame / 2 })
        {
            foreach (var y in new[] { box.Top + frame / 2, box.Bottom - frame / 2 })
            {
                canvas.DrawCircle(x, y, radius, head);
                canvas.DrawCircle(x - radius * 0.3f, y - radius * 0.3f, radius * 0.35f, shine);
            }
        }
    }
}
