using Microsoft.Xna.Framework.Graphics;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// One painted size of a sprite: the base the scene tints and, for some sprites, an untinted overlay; both with
/// <paramref name="Margin"/> transparent pixels around the picture on every side.
/// </summary>
public sealed record SpriteTextures(Texture2D Base, Texture2D? Overlay, int Margin = 0) : IDisposable
{
    /// <summary>Enough for the filtering of a turned quad to fade the picture's edge out inside the texture.</summary>
    public const int EdgeMargin = 1;

    /// <summary>The size the picture was painted at, without its margin.</summary>
    public int ArtWidth => Base.Width - 2 * Margin;

    public int ArtHeight => Base.Height - 2 * Margin;

    public void Dispose()
    {
        Base.Dispose();
        Overlay?.Dispose();
    }
}
