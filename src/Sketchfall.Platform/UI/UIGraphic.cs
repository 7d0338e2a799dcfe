using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.UI;

/// <summary>Something a UI element draws; a raycast target also catches the pointer.</summary>
public abstract class UIGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;
}
