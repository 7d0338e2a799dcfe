using System.Numerics;
using Sketchfall.Platform;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Drawing;

/// <summary>The pieces both drawing components build strokes from.</summary>
internal static class StrokeParts
{
    /// <summary>A renderer with local-space positions on its own copy of the shared material, glowing in the stroke's colour.</summary>
    public static LineRenderer AddRenderer(GameObject owner, Material shared, Color color, float width)
    {
        var renderer = owner.AddComponent<LineRenderer>();
        var material = shared.Clone();
        material.EnableKeyword("_EMISSION");
        material.EmissionColor = color;
        renderer.Material = material;
        renderer.UseWorldSpace = false;
        renderer.StartWidth = width;
        renderer.EndWidth = width;
        renderer.StartColor = color;
        renderer.EndColor = color;
        renderer.PositionCount = 0;
        return renderer;
    }

    public const string SegmentName = "Collider";

    /// <summary>A box from a to b, <paramref name="thickness"/> thick, on a new child "Collider" of the line.</summary>
    public static BoxCollider2D AddSegment(GameObject lineObject, Vector2 a, Vector2 b, float thickness)
    {
        var segment = lineObject.Engine.CreateObject(SegmentName, scene: lineObject.Scene);
        PlaceSegment(segment.Transform, lineObject, a, b);
        var box = segment.AddComponent<BoxCollider2D>();
        box.Size = SegmentSize(a, b, thickness);
        return box;
    }

    /// <summary>Puts a segment's object between a and b, turned along them, under the line.</summary>
    public static void PlaceSegment(Transform segment, GameObject lineObject, Vector2 a, Vector2 b)
    {
        segment.Position = new Vector3((a.X + b.X) / 2, (a.Y + b.Y) / 2, 0);
        segment.Rotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
        segment.SetParent(lineObject.Transform, worldPositionStays: true);
    }

    public static Vector2 SegmentSize(Vector2 a, Vector2 b, float thickness) => new(Vector2.Distance(a, b), thickness);

    /// <summary>Destroys every object tagged as a line, at the end of the frame.</summary>
    public static void ClearAllLines(Engine engine)
    {
        foreach (var lineObject in engine.FindGameObjectsWithTag(LineManager.LineTag).ToList()) Component.Destroy(lineObject);
    }
}
