using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.UI;

/// <summary>
/// A clickable element: a press that starts and ends on it, while it is interactable, raises
/// <see cref="OnClick"/>. Its own graphics are the hit area.
/// </summary>
public sealed class UIButton : Component
{
    private readonly List<Action> listeners = new();

    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer is held down on the button; the host draws it pressed.</summary>
    public bool IsPressed { get; internal set; }

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>
    /// Clicks the button as a press and release on it would, if it can be pressed now (interactable, shown); for
    /// keyboard shortcuts. Returns whether it clicked.
    /// </summary>
    public bool Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        Click();
        return true;
    }

    /// <summary>Raises the click as the event system does after a press and release on the button.</summary>
    internal void Click()
    {
        foreach (var listener in listeners.ToList()) listener();
    }
}
