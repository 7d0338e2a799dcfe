using Sketchfall.Platform.Rendering;
using System.Numerics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.UI;

/// <summary>
/// Lays out every active canvas into a flat list of nodes in drawing order (lowest canvas sort order first,
/// parents before children). Screen rectangles are in pixels with the origin at the bottom left. One layout holds
/// either the overlay canvases (what the pointer reaches) or the canvases one camera draws.
/// </summary>
public sealed class UILayout
{
    private readonly List<UINode> nodes = new();
    private readonly List<Canvas> canvases = new();

    private (Engine Engine, Camera? Camera, int Version, int Width, int Height)? built;

    public IReadOnlyList<UINode> Nodes => nodes;

    /// <summary>Lays the canvases out, unless nothing they are made from has changed since the last time.</summary>
    public void Build(Engine engine, Camera? camera = null)
    {
        var key = (engine, camera, engine.LayoutVersion, engine.Input.ScreenWidth, engine.Input.ScreenHeight);
        if (built == key) return;
        built = key;
        nodes.Clear();
        engine.CollectComponents(canvases);
        canvases.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder));
        var width = engine.Input.ScreenWidth;
        var height = engine.Input.ScreenHeight;
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled || canvas.DrawingCamera != camera) continue;
            var scale = canvas.ScaleFor(width, height);
            Visit(canvas.GameObject, canvas.RectFor(width, height), scale, Vector2.Zero, 1f, true, true);
        }
    }

    /// <summary>Lays out one node; a canvas point p lands on the screen at p × scale + origin.</summary>
    private void Visit(GameObject gameObject, Rect parentRect, float scale, Vector2 origin, float alpha, bool interactable, bool blocks)
    {
        if (!gameObject.ActiveInHierarchy) return;
        var rect = gameObject.GetComponent<UIRect>()?.Resolve(parentRect) ?? parentRect;
        var own = gameObject.Transform.LocalScale.X;
        if (own != 1f)
        {
            var center = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2) * scale + origin;
            origin = (origin - center) * own + center;
            scale *= own;
        }
        var group = gameObject.GetComponent<CanvasGroup>();
        if (group != null)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        var screen = new Rect(rect.X * scale + origin.X, rect.Y * scale + origin.Y, rect.Width * scale, rect.Height * scale);
        nodes.Add(new UINode(gameObject, screen, scale, alpha, interactable, blocks));
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, rect, scale, origin, alpha, interactable, blocks);
    }
}
