namespace Sketchfall.Platform.UI;

/// <summary>A line of text, drawn centred vertically in its rectangle.</summary>
public sealed class UIText : UIGraphic
{
    public UIText() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Height of the font in canvas units.</summary>
    public float FontSize { get; set; } = 32;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Drawn smaller than <see cref="FontSize"/> when the text would be wider than its rectangle, so it never runs out of it.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>A soft outline around the letters; transparent for none.</summary>
    public Color Outline { get; set; } = Color.Clear;
}
