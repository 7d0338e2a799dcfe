/*
 * Paints a panel back to front at the size it is given: blurred shadow, border, inset face, then a
 * thin line round each. The corner radius follows the shorter side, and the margin, border and
 * line widths derive from it, so one change to the radius shifts the whole layout.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A rounded window panel: warm cream face, soft border and a soft shadow, painted at its real size so corners keep their radius.</summary>
public sealed class PanelPainter : SpritePainter
{
    public override string Key => "panel";

    public override float Aspect => 0.8f;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        // Seven percent of the shorter side, held between 6 and 36: a 400 by 500 panel gets 28,
        // and the corners stop growing once that side passes about 514.
        var radius = Math.Clamp(Math.Min(size.Width, size.Height) * 0.07f, 6f, 36f);
        var margin = radius * 0.3f;
        var border = Math.Max(2f, radius * 0.3f);
        // Leaves more room below (1.4 margins) than above (0.6), because the shadow is shifted
        // down by 0.6 of a margin and blurs out further.
        var outer = new SKRect(margin, margin * 0.6f, size.Width - margin, size.Height - margin * 1.4f);

        using (var shadow = Brushes.Soft(new SKColor(40, 30, 60, 80), margin * 0.5f))
            canvas.DrawRoundRect(outer.Left, outer.Top + margin * 0.6f, outer.Width, outer.Height, radius, radius, shadow);
        using (var rim = Brushes.VerticalGradient(new SKColor(236, 214, 178), new SKColor(214, 184, 140), outer.Top, outer.Bottom))
            canvas.DrawRoundRect(outer, radius, radius, rim);

        var face = SKRect.Inflate(outer, -border, -border);
        var faceRadius = Math.Max(1f, radius - border * 0.8f);
        using (var fill = Brushes.VerticalGradient(new SKColor(255, 253, 246), new SKColor(247, 236, 214), face.Top, face.Bottom))
            canvas.DrawRoundRect(face, faceRadius, faceRadius, fill);
        using (var innerLine = Brushes.Stroke(new SKColor(190, 150, 100, 110), Math.Max(1f, border * 0.25f)))
            canvas.DrawRoundRect(face, faceRadius, faceRadius, innerLine);
        using (var outline = Brushes.Stroke(new SKColor(150, 110, 70, 150), Math.Max(1f, border * 0.3f)))
            canvas.DrawRoundRect(outer, radius, radius, outline);
    }
}
