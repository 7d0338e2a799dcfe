namespace Sketchfall.Platform.UI;

/// <summary>
/// A picture or a plain rounded panel. <see cref="Sprite"/> names a picture the host has painted; with no
/// sprite the rectangle is filled with the colour. <see cref="FillAmount"/> crops it from the left.
/// </summary>
public sealed class UIImage : UIGraphic
{
    public string? Sprite { get; set; }

    public float FillAmount { get; set; } = 1f;

    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
