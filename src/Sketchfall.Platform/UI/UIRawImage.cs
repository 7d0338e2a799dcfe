namespace Sketchfall.Platform.UI;

/// <summary>A texture drawn as it is, tiled across the rectangle (backgrounds, patterns).</summary>
public sealed class UIRawImage : UIGraphic
{
    public string? Texture { get; set; }

    /// <summary>Size of one tile in canvas units; zero stretches the texture over the rectangle.</summary>
    public float TileSize { get; set; }
}
