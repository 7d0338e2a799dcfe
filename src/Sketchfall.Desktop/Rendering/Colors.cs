using XnaColor = Microsoft.Xna.Framework.Color;
using EngineColor = Sketchfall.Platform.UI.Color;

namespace Sketchfall.Desktop.Rendering;

/// <summary>Engine colours as the premultiplied colours SpriteBatch blends with.</summary>
public static class Colors
{
    /// <summary>The colour with its alpha times <paramref name="opacity"/> and its channels times <paramref name="shade"/>, premultiplied.</summary>
    public static XnaColor Premultiplied(EngineColor color, float opacity = 1f, float shade = 1f)
    {
        var alpha = Math.Clamp(color.A * opacity, 0f, 1f);
        return new XnaColor(
            Math.Clamp(color.R * shade, 0f, 1f) * alpha,
            Math.Clamp(color.G * shade, 0f, 1f) * alpha,
            Math.Clamp(color.B * shade, 0f, 1f) * alpha,
            alpha);
    }

    public static XnaColor Opaque(EngineColor color) => new(color.R, color.G, color.B, 1f);
}
