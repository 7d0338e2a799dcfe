using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// Paints one named sprite with Skia, at whatever pixel size it is shown. Every concrete painter in this assembly
/// is found by <see cref="SpritePainters.FromAssembly"/>: adding a sprite is adding one painter file to Art/.
/// </summary>
public abstract class SpritePainter
{
    /// <summary>The name scenes and UI give the sprite ("star", "button-round").</summary>
    public abstract string Key { get; }

    /// <summary>Width over height the picture is designed at; images that preserve aspect fit this into their box.</summary>
    public virtual float Aspect => 1f;

    /// <summary>True when the sprite has an untinted layer drawn over the tinted base (gloss that stays white).</summary>
    public virtual bool HasOverlay => false;

    /// <summary>Paints the base, which the scene's colour tints, onto a transparent canvas of <paramref name="size"/> pixels.</summary>
    public abstract void Paint(SKCanvas canvas, SKSize size);

    public virtual void PaintOverlay(SKCanvas canvas, SKSize size)
    {
    }
}
