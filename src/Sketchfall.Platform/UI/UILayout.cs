using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.UI;

/// <summary>
/// Lays out every active canvas into a flat list of nodes in drawing order (lowest canvas sort order first,
/// parents before children). Screen rectangles are in pixels with the origin at the bottom left.
/// </summary>
public sealed class UILayout
{
    private readonly List<UINode> nodes = new();
    private readonly List<Canvas> canvases = new();

    public IReadOnlyList<UINode> Nodes => nodes;

    public void Build(Engine engine)
    {
        nodes.Clear();
        engine.CollectComponents(canvases);
        canvases.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder));
        var width = engine.Input.ScreenWidth;
        var height = engine.Input.ScreenHeight;
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var scale = canvas.ScaleFor(width, height);
            Visit(canvas.GameObject, canvas.RectFor(width, height), scale, 1f, true, true);
        }
    }

    private void Visit(GameObject gameObject, Rect parentRect, float scale, float alpha, bool interactable, bool blocks)
    {
        if (!gameObject.ActiveInHierarchy) return;
        var rect = gameObject.GetComponent<UIRect>()?.Resolve(parentRect) ?? parentRect;
        var group = gameObject.GetComponent<CanvasGroup>();
        if (group != null)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        var screen = new Rect(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
        nodes.Add(new UINode(gameObject, screen, scale, alpha, interactable, blocks));
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, rect, scale, alpha, interactable, blocks);
    }
}
