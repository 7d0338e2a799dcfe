using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.UI;

/// <summary>
/// What the UI layout is made from changes only now and then (a panel opens, a tween moves a button), so the
/// layout is rebuilt only after a change: everything it reads reports here.
/// </summary>
internal static class LayoutChanges
{
    /// <summary>A value the layout reads has changed on this component.</summary>
    public static void Mark(Component component)
    {
        // Values are also set before a component is attached (scene data, initialisers).
        if (component.GameObject is { } gameObject) gameObject.Engine.MarkLayoutChanged();
    }

    /// <summary>Sets a value the layout reads and marks the change.</summary>
    public static void Set<T>(Component component, ref T field, T value)
    {
        field = value;
        Mark(component);
    }

    /// <summary>Components whose coming, going or switching changes the layout.</summary>
    public static bool Shapes(Component component) => component is Canvas or CanvasGroup or UIRect;

    /// <summary>True for an object that is a canvas or lies under one: a node of the layout.</summary>
    public static bool IsInUI(Transform? transform) => transform?.GameObject.GetComponentInParent<Canvas>() != null;
}
