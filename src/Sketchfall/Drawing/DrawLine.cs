/*
 * Turns pointer input into line objects, polling the input once per update. A press clears the
 * point list and creates an object with a renderer, holding extends the drawn line and its
 * segments, and a release keeps or destroys the object. The steps share the current line, its
 * renderer and the point list, and run in the order press, hold, release even when one frame
 * reports several of them.
 */
using System.Numerics;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Drawing;

/// <summary>
/// The older stand-alone drawing: every press starts a stroke, every new point is accepted, and a kept line
/// falls only when the gravity switch is on. Not used by the game's own scenes.
/// </summary>
public sealed class DrawLine : Component
{
    private const float Width = 0.1f;

    public Material line = new();
    public GameObject lineFX = null!;

    /// <summary>The UI toggle that decides whether a kept line gets a body.</summary>
    public bool gravityCheck;

    public Color lineColor = Color.FromHex("#4b3f72");

    private readonly List<Vector2> listPoint = new();
    private GameObject? currentLine;
    private LineRenderer? currentLineRenderer;

    public void ClearAll() => StrokeParts.ClearAllLines(Engine);

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.PointerDown)
        {
            listPoint.Clear();
            CreateLine();
        }
        // Release leaves the renderer field set, so the destroyed check keeps points off a
        // discarded stroke.
        if (input.PointerHeld && currentLineRenderer != null && !currentLineRenderer.GameObject.IsDestroyed) Hold(input.PointerPosition);
        if (input.PointerUp && currentLine != null) Release();
    }

    private void CreateLine()
    {
        currentLine = Engine.CreateObject("Line", scene: GameObject.Scene);
        currentLine.Tag = LineManager.LineTag;
        currentLineRenderer = StrokeParts.AddRenderer(currentLine, line, lineColor, Width);
    }

    private void Hold(Vector2 screenPosition)
    {
        var world = Camera.Main(Engine)!.ScreenToWorldPoint(screenPosition);
        var p = new Vector2(world.X, world.Y);
        lineFX.Transform.Position = new Vector3(p.X, p.Y, 0);
        lineFX.SetActive(true);
        // Compares exactly with every point of the stroke, so a resting pointer adds no
        // zero-length segment; the effect has already moved by then.
        if (listPoint.Contains(p)) return;
        listPoint.Add(p);
        currentLineRenderer!.PositionCount = listPoint.Count;
        currentLineRenderer.SetPosition(listPoint.Count - 1, new Vector3(p.X, p.Y, 0));
        // A segment needs two points, so a mere tap creates none.
        if (listPoint.Count < 2) return;
        var a = listPoint[^2];
        var b = listPoint[^1];
        StrokeParts.AddSegment(currentLine!, a, b, Width);
    }

    private void Release()
    {
        lineFX.SetActive(false);
        // Children stand for segments: a stroke without any is destroyed. The body is added only
        // now, so the line cannot fall while being drawn.
        if (currentLine!.Transform.ChildCount >= 1)
        {
            if (gravityCheck)
            {
                var body = currentLine.AddComponent<Rigidbody2D>();
                body.BodyType = RigidbodyType2D.Dynamic;
                body.IsBullet = true;
            }
        }
        else
        {
            Destroy(currentLine);
        }
        currentLine = null;
    }
}
