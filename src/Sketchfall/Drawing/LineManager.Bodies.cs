using System.Collections;
using System.Numerics;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Drawing;

// The objects a stroke is made of: the line, its rubber band, its segment colliders and its body.
public sealed partial class LineManager
{
    public const string LineTag = "Line";
    private const float LineDepth = -5f;

    /// <summary>Destroys every line, kept or in progress, and every rubber band, at the end of the frame.</summary>
    public void ClearAll() => StrokeParts.ClearAllLines(Engine);

    private void CreateLine()
    {
        var lineObject = Engine.CreateObject("Line", scene: GameObject.Scene);
        lineObject.Tag = LineTag;
        lineObject.AddComponent<LineVisibility>();
        currentLineRenderer = AddStrokeRenderer(lineObject, lineColor);
        // Room for as many points as there are spare segments, so the stroke's points and children grow in place.
        currentLineRenderer.EnsureCapacity(SegmentPool.SpareCount + 1);
        lineObject.Transform.EnsureChildCapacity(SegmentPool.SpareCount);
        var p = lineObject.Transform.Position;
        lineObject.Transform.Position = new Vector3(p.X, p.Y, LineDepth);
        currentLine = lineObject;
        CurrentLine = lineObject;
    }

    private void CreateTempLine()
    {
        Log.Info("Temp line created");
        var rubberBand = Engine.CreateObject("TempLine", scene: GameObject.Scene);
        rubberBand.Tag = LineTag;
        currentTempLineRenderer = AddStrokeRenderer(rubberBand, lineTempColor);
        var origin = currentLine!.Transform.Position;
        rubberBand.Transform.Position = new Vector3(origin.X, origin.Y, LineDepth);
        currentTempLine = rubberBand;
    }

    private LineRenderer AddStrokeRenderer(GameObject owner, Color color)
    {
        var renderer = StrokeParts.AddRenderer(owner, line, color, lineHeight);
        renderer.OutlineColor = lineOutlineColor.WithAlpha(lineOutlineColor.A * color.A);
        renderer.OutlineWidth = lineHeight * 0.18f;
        return renderer;
    }

    /// <summary>
    /// A thin box from a to b, as thick as the drawn line, on a child of the current line; switched off, so it
    /// stays out of the world until the stroke is kept. It is one of the spares made before the stroke.
    /// </summary>
    private void CreateSegmentCollider(Vector2 a, Vector2 b)
    {
        currentBoxCollider2D = segments!.Take(currentLine!, a, b, lineHeight);
        currentColliderObject = currentBoxCollider2D.GameObject;
    }

    /// <summary>A kept stroke becomes one dynamic body over all its segments, swept so it cannot pass through an item.</summary>
    private static void MakeBody(GameObject lineObject)
    {
        var body = lineObject.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.IsBullet = true;
        body.Interpolate = true;
    }

    private IEnumerator WaitForFrameAndEnableTrail()
    {
        yield return WaitForEndOfFrame.Instance;
        lineFX.SetActive(true);
    }
}
