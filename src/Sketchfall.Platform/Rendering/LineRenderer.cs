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

    /// <summary>The first <see cref="boundsCount"/> points, placed by <see cref="boundsPose"/>, lie in the box from min to max.</summary>
    private int boundsCount;
    private PointsPlacement? boundsPose;
    private Vector2 boundsMin;
    private Vector2 boundsMax;

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>An outline drawn around the stroke; transparent for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>Room for this many points before the positions grow again: for a line that gains one per frame.</summary>
    public void EnsureCapacity(int capacity)
    {
        if (capacity > positions.Length) Array.Resize(ref positions, capacity);
    }

    public int PositionCount
    {
        get => positionCount;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            for (var i = positionCount; i < value; i++) positions[i] = Vector3.Zero;
            if (value < boundsCount) boundsCount = 0;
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
        if (index < boundsCount) boundsCount = 0;
        Version++;
    }

    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        PositionCount = points.Count;
        for (var i = 0; i < points.Count; i++) positions[i] = points[i];
        boundsCount = 0;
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
            var pose = PointsPose();
            if (pose == null || pose != boundsPose || boundsCount == 0)
            {
                boundsCount = 0;
                boundsMin = new Vector2(float.MaxValue);
                boundsMax = new Vector2(float.MinValue);
            }
            // Points added since the last time only widen the box: a stroke being drawn is not walked again each frame.
            for (var i = boundsCount; i < positionCount; i++)
            {
                var p = WorldPosition(i);
                boundsMin = Vector2.Min(boundsMin, new Vector2(p.X, p.Y));
                boundsMax = Vector2.Max(boundsMax, new Vector2(p.X, p.Y));
            }
            boundsPose = pose;
            boundsCount = pose == null ? 0 : positionCount;
            var pad = Math.Max(StartWidth, EndWidth) / 2 + OutlineWidth;
            return new Rect(boundsMin.X - pad, boundsMin.Y - pad, boundsMax.X - boundsMin.X + 2 * pad, boundsMax.Y - boundsMin.Y + 2 * pad);
        }
    }

    /// <summary>What maps the points to the world, when that is known from this object alone; null under a parent.</summary>
    private PointsPlacement? PointsPose()
    {
        if (UseWorldSpace) return default(PointsPlacement);
        if (Transform.Parent != null) return null;
        return new PointsPlacement(Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale, Local: true);
    }

    private readonly record struct PointsPlacement(Vector3 Position, float Rotation, Vector3 Scale, bool Local);
}
