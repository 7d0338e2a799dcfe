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
        set
        {
            alpha = value;
            LayoutChanges.Mark(this);
        }
    }

    /// <summary>False lets the pointer pass through the subtree to what lies beneath.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            blocksRaycasts = value;
            LayoutChanges.Mark(this);
        }
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            LayoutChanges.Mark(this);
        }
    }
}
