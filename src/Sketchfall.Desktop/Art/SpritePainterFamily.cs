namespace Sketchfall.Desktop.Art;

/// <summary>
/// Paints sprites whose keys share a prefix and carry a parameter after it ("Previews/preview_level12"), where
/// one painter per key cannot be written in advance.
/// </summary>
public abstract class SpritePainterFamily
{
    public abstract string Prefix { get; }

    /// <summary>The painter for a key that starts with <see cref="Prefix"/>, or null when the family has nothing to paint for it.</summary>
    public abstract SpritePainter? Create(string key);
}
