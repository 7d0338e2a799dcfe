using System.Numerics;
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Rendering;

/// <summary>
/// A thick polyline with round joints and caps. Positions are in world space or in the object's local
/// space; the width and colour run from the start value to the end value along the line.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = Array.Empty<Vector3>();
    private int positionCount;

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>An outline drawn around the stroke; transparent for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    public int PositionCount
    {
        get => positionCount;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            for (var i = positionCount; i < value; i++) positions[i] = Vector3.Zero;
            positionCount = value;
        }
    }

    /// <summary>Bumped on every change of the points, so a host can rebuild its mesh only when needed.</summary>
    public int Version { get; private set; }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)positionCount) throw new ArgumentOutOfRangeException(nameof(index));
        return positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)positionCount) throw new ArgumentOutOfRangeException(nameof(index));
        positions[index] = position;
        Version++;
    }

    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        PositionCount = points.Count;
        for (var i = 0; i < points.Count; i++) positions[i] = points[i];
        Version++;
    }

    /// <summary>Authored points; scene files set them through this.</summary>
    public Vector3[] Positions
    {
        get => positions[..positionCount];
        set => SetPositions(value);
    }

    /// <summary>The i-th point in world space.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? positions[index] : Transform.TransformPoint(positions[index]);

    /// <summary>Total length of the polyline in world units.</summary>
    public float Length()
    {
        var length = 0f;
        for (var i = 1; i < positionCount; i++)
        {
            var a = WorldPosition(i - 1);
            var b = WorldPosition(i);
            length += Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        }
        return length;
    }

    public override Rect Bounds
    {
        get
        {
            if (positionCount == 0) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < positionCount; i++)
            {
                var p = WorldPosition(i);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
            var pad = Math.Max(StartWidth, EndWidth) / 2 + OutlineWidth;
            return new Rect(min.X - pad, min.Y - pad, max.X - min.X + 2 * pad, max.Y - min.Y + 2 * pad);
        }
    }
}
