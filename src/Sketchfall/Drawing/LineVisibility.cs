using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Drawing;

/// <summary>Whether any camera sees the line; the fail check ignores a line that fell out of view.</summary>
public sealed class LineVisibility : Component, IVisibilityListener
{
    public bool isVisible = true;

    public void OnBecameVisible() => isVisible = true;

    public void OnBecameInvisible() => isVisible = false;
}
