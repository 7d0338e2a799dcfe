/*
 * Builds one cloud outline from a base bar and three circles, then paints it twice: blurred and
 * shifted down as a shadow, and again in place as the puff.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>Fluffy cartoon clouds: a flat-bottomed puff of three bumps with a soft blue shadow underneath.</summary>
public static class Clouds
{
    /// <summary>One cloud centred at (<paramref name="centerX"/>, <paramref name="centerY"/>), <paramref name="width"/> wide.</summary>
    public static void Paint(SKCanvas canvas, float centerX, float centerY, float width, byte opacity = 245)
    {
        // Proportions are in tenths of the width: the bar spans 5 units each way, and the tallest
        // bump tops out 4 units above centre, where the fill's gradient starts.
        var unit = width / 10f;
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(centerX - 5 * unit, centerY - 0.2f * unit, centerX + 5 * unit, centerY + 2 * unit), unit * 1.1f, unit * 1.1f);
        builder.AddCircle(centerX - 2.6f * unit, centerY, 2f * unit);
        builder.AddCircle(centerX, centerY - 1.1f * unit, 2.9f * unit);
        builder.AddCircle(centerX + 2.7f * unit, centerY - 0.2f * unit, 2.1f * unit);
        // One combined path keeps the translucent fill even where the bumps overlap.
        using var cloud = builder.Detach();

        using (var shadow = Brushes.Soft(new SKColor(70, 130, 180, (byte)(opacity / 6)), unit * 0.5f))
        {
            canvas.Save();
            canvas.Translate(0, unit * 0.5f);
            canvas.DrawPath(cloud, shadow);
            canvas.Restore();
        }
        using var fill = Brushes.VerticalGradient(
            new SKColor(255, 255, 255, opacity), new SKColor(228, 242, 251, (byte)(opacity - 5)), centerY - 4 * unit, centerY + 2 * unit);
        canvas.DrawPath(cloud, fill);
    }
}
