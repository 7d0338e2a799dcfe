using System.Numerics;

namespace Sketchfall.Platform.UI;

/// <summary>
/// Routes the primary pointer to the UI before the components update: a press on the topmost raycast
/// target under the pointer arms its button; releasing over the same button clicks it.
/// </summary>
public sealed class UIEventSystem : IFrameSystem
{
    private readonly Engine engine;
    private readonly UILayout layout = new();
    private UIButton? armed;

    public UIEventSystem(Engine engine) => this.engine = engine;

    public UILayout Layout => layout;

    /// <summary>True when the pointer is over a UI element that catches it.</summary>
    public bool IsPointerOverUI() => IsOverUI(engine.Input.PointerPosition);

    public bool IsOverUI(Vector2 screenPosition) => HitTest(screenPosition, out _);

    void IFrameSystem.BeforeUpdate()
    {
        layout.Build(engine);
        var input = engine.Input;
        if (input.PointerDown)
        {
            armed = HitTest(input.PointerPosition, out var node) ? ButtonOf(node) : null;
            if (armed != null) armed.IsPressed = true;
        }
        if (input.PointerUp && armed != null)
        {
            var target = armed;
            armed.IsPressed = false;
            armed = null;
            if (HitTest(input.PointerPosition, out var node) && ButtonOf(node) == target) target.Click();
        }
    }

    private bool HitTest(Vector2 position, out UINode hit)
    {
        var nodes = layout.Nodes;
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (!node.BlocksRaycasts || !node.ScreenRect.Contains(position)) continue;
            var graphic = node.GameObject.GetComponent<UIGraphic>();
            if (graphic != null && graphic.RaycastTarget && graphic.IsActiveAndEnabled)
            {
                hit = node;
                return true;
            }
        }
        hit = default;
        return false;
    }

    /// <summary>The interactable button that owns the hit graphic, on it or above it.</summary>
    private static UIButton? ButtonOf(UINode node)
    {
        if (!node.Interactable) return null;
        var button = node.GameObject.GetComponentInParent<UIButton>();
        return button != null && button.Interactable && button.IsActiveAndEnabled ? button : null;
    }
}
