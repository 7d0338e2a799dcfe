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
    /// <summary>A renderer lays out the canvases of a few cameras each frame; each keeps its own nodes.</summary>
    private const int KeptCameras = 4;

    private readonly List<Laid> laid = new();
    private readonly List<Canvas> canvases = new();
    private List<UINode> nodes = new();

    /// <summary>The nodes of the last <see cref="Build"/>.</summary>
    public IReadOnlyList<UINode> Nodes => nodes;

    /// <summary>Lays the canvases out, unless nothing they are made from has changed since they were laid out for this camera.</summary>
    public void Build(Engine engine, Camera? camera = null)
    {
        var entry = EntryFor(camera);
        nodes = entry.Nodes;
        var key = (engine, engine.LayoutVersion, engine.Input.ScreenWidth, engine.Input.ScreenHeight);
        if (entry.Key == key) return;
        entry.Key = key;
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

    private Laid EntryFor(Camera? camera)
    {
        foreach (var entry in laid)
        {
            if (entry.Camera == camera) return entry;
        }
        if (laid.Count == KeptCameras) laid.RemoveAt(0);
        var created = new Laid(camera);
        laid.Add(created);
        return created;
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

    /// <summary>The nodes laid out for one camera (null: the overlay canvases) and what they were laid out from.</summary>
    private sealed class Laid(Camera? camera)
    {
        public Camera? Camera { get; } = camera;

        public (Engine Engine, int Version, int Width, int Height)? Key { get; set; }

        public List<UINode> Nodes { get; } = new();
    }
}
