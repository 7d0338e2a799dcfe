using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.UI;

/// <summary>Opacity and touch blocking for a subtree of the UI.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>False lets the pointer pass through the subtree to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable { get; set; } = true;
}
