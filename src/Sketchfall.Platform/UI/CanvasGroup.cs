using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.UI;

/// <summary>Opacity and touch blocking for a subtree of the UI.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;
    private bool blocksRaycasts = true;
    private bool interactable = true;

    public float Alpha
    {
        get => alpha;
        set => LayoutChanges.Set(this, ref alpha, value);
    }

    /// <summary>False lets the pointer pass through the subtree to what lies beneath.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => LayoutChanges.Set(this, ref blocksRaycasts, value);
    }

    public bool Interactable
    {
        get => interactable;
        set => LayoutChanges.Set(this, ref interactable, value);
    }
}
