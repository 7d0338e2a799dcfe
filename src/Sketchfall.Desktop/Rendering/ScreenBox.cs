using Microsoft.Xna.Framework;
using Sketchfall.Platform.UI;

namespace Sketchfall.Desktop.Rendering;

/// <summary>A rectangle in window pixels as MonoGame draws them: origin at the top left, y down.</summary>
public readonly record struct ScreenBox(float Left, float Top, float Width, float Height)
{
    public float Right => Left + Width;

    public float Bottom => Top + Height;

    public Vector2 Center => new(Left + Width / 2, Top + Height / 2);

    /// <summary>From the engine's screen rectangle, whose origin is at the bottom left.</summary>
    public static ScreenBox FromEngine(Rect rect, int screenHeight) => new(rect.X, screenHeight - rect.YMax, rect.Width, rect.Height);

    public ScreenBox ScaledAbout(Vector2 center, float scale) =>
        new(center.X + (Left - center.X) * scale, center.Y + (Top - center.Y) * scale, Width * scale, Height * scale);

    /// <summary>This box moved in by <paramref name="by"/> pixels on every side; a negative amount grows it.</summary>
    public ScreenBox Inset(float by) => new(Left + by, Top + by, Width - 2 * by, Height - 2 * by);

    /// <summary>The largest box of the given width-to-height ratio centred inside this one.</summary>
    public ScreenBox Fit(float aspect)
    {
        if (aspect <= 0 || Width <= 0 || Height <= 0) return this;
        var width = Math.Min(Width, Height * aspect);
        var height = width / aspect;
        return new ScreenBox(Left + (Width - width) / 2, Top + (Height - height) / 2, width, height);
    }
}
