using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// The triangles of one thick polyline with round joints and round caps, its width and colour running from
/// the start value to the end value along its length: one quad per segment, a round wedge on the outer side of
/// each joint and a half disc at each end. (A shared-vertex miter strip would leave gaps or spikes at sharp
/// turns.) Where pieces overlap they are drawn once per layer with the stencil, so the mesh need not avoid
/// overlaps. A feather gives the stroke its own anti-aliased edge where the target is not multisampled: the solid
/// part stops half a feather inside the edge and a fringe fades out to half a feather beyond it. The fringe comes
/// after every solid triangle, so the stencil keeps it off the solid part of overlapping pieces. The arrays are
/// kept and grown, so a rebuild allocates nothing once they are big enough.
/// </summary>
public sealed class StrokeMesh
{
    private const float SamePoint = 1e-5f;
    private const float FinestStep = MathF.Tau / 64;
    private const float CoarsestStep = MathF.PI / 4;

    private VertexPositionColor[] vertices = new VertexPositionColor[192];
    private Vector2[] points = new Vector2[16];
    private float[] halfWidths = new float[16];
    private XnaColor[] colors = new XnaColor[16];
    private float maxStep;
    private float feather;

    /// <summary>The triangle list, three vertices a triangle; valid up to <see cref="VertexCount"/>.</summary>
    public VertexPositionColor[] Vertices => vertices;

    public int VertexCount { get; private set; }

    public int TriangleCount => VertexCount / 3;

    /// <summary>
    /// Builds the mesh through <paramref name="path"/> (repeated points are skipped). Widths are full widths;
    /// colours are premultiplied. Curves are cut so no chord strays more than <paramref name="tolerance"/> from
    /// its circle. <paramref name="feather"/> is the width of the faded edge, 0 for a hard one.
    /// </summary>
    public void Build(ReadOnlySpan<Vector2> path, float startWidth, float endWidth, XnaColor startColor, XnaColor endColor, float tolerance, float feather = 0)
    {
        VertexCount = 0;
        this.feather = Math.Max(0, feather);
        var count = Prepare(path, startWidth, endWidth, startColor, endColor);
        if (count == 0) return;
        maxStep = StepFor(Math.Max(startWidth, endWidth) / 2 + this.feather / 2, tolerance);
        Pieces(count, fringe: false);
        if (this.feather > 0) Pieces(count, fringe: true);
    }

    /// <summary>The solid pieces of the stroke, or the fringes along their outer edges.</summary>
    private void Pieces(int count, bool fringe)
    {
        if (count == 1)
        {
            Arc(0, 0, MathF.Tau, fringe);
            return;
        }
        for (var i = 0; i + 1 < count; i++)
        {
            if (fringe) Edges(i);
            else Quad(i);
        }
        for (var i = 1; i + 1 < count; i++) Joint(i, fringe);
        Cap(0, 1, fringe);
        Cap(count - 1, count - 2, fringe);
    }

    /// <summary>Copies the path without repeats and works out each point's half width and colour from its distance along the path.</summary>
    private int Prepare(ReadOnlySpan<Vector2> path, float startWidth, float endWidth, XnaColor startColor, XnaColor endColor)
    {
        if (points.Length < path.Length)
        {
            var size = Math.Max(path.Length, points.Length * 2);
            points = new Vector2[size];
            halfWidths = new float[size];
            colors = new XnaColor[size];
        }
        var count = 0;
        foreach (var p in path)
        {
            if (count > 0 && Vector2.DistanceSquared(points[count - 1], p) <= SamePoint * SamePoint) continue;
            points[count++] = p;
        }
        // Distances along the path, then as fractions of its length.
        var total = 0f;
        halfWidths[0] = 0;
        for (var i = 1; i < count; i++)
        {
            total += Vector2.Distance(points[i - 1], points[i]);
            halfWidths[i] = total;
        }
        for (var i = 0; i < count; i++)
        {
            var t = total > 0 ? halfWidths[i] / total : 0f;
            halfWidths[i] = (startWidth + (endWidth - startWidth) * t) / 2;
            colors[i] = XnaColor.Lerp(startColor, endColor, t);
        }
        return count;
    }

    /// <summary>The largest angle step whose chord stays within the tolerance of a circle of this radius.</summary>
    private static float StepFor(float radius, float tolerance)
    {
        if (radius <= tolerance) return CoarsestStep;
        return Math.Clamp(2 * MathF.Acos(1 - tolerance / radius), FinestStep, CoarsestStep);
    }

    /// <summary>Where the solid part ends, half a feather inside the stroke's edge.</summary>
    private float Inner(int i) => Math.Max(0, halfWidths[i] - feather / 2);

    /// <summary>Where the fringe has faded out, half a feather beyond the stroke's edge.</summary>
    private float Outer(int i) => halfWidths[i] + feather / 2;

    private void Quad(int i)
    {
        var a = points[i];
        var b = points[i + 1];
        var normal = Normal(b - a);
        var aLeft = a + normal * Inner(i);
        var aRight = a - normal * Inner(i);
        var bLeft = b + normal * Inner(i + 1);
        var bRight = b - normal * Inner(i + 1);
        Triangle(aLeft, colors[i], aRight, colors[i], bLeft, colors[i + 1]);
        Triangle(bLeft, colors[i + 1], aRight, colors[i], bRight, colors[i + 1]);
    }

    /// <summary>The fringe along both long sides of segment <paramref name="i"/>.</summary>
    private void Edges(int i)
    {
        var a = points[i];
        var b = points[i + 1];
        var normal = Normal(b - a);
        for (var side = -1; side <= 1; side += 2)
        {
            var aInner = a + side * Inner(i) * normal;
            var bInner = b + side * Inner(i + 1) * normal;
            var aOuter = a + side * Outer(i) * normal;
            var bOuter = b + side * Outer(i + 1) * normal;
            Fringe(aInner, colors[i], aOuter, bInner, colors[i + 1], bOuter);
        }
    }

    /// <summary>
    /// The round wedge on the outer side of a turn, from the first segment's outer edge to the second's. The
    /// inner side needs nothing: the two quads overlap there, and where a segment is shorter than the half width,
    /// whatever lies beyond its far end is within the disc of that end's own joint.
    /// </summary>
    private void Joint(int i, bool fringe)
    {
        var p = points[i];
        var before = p - points[i - 1];
        var after = points[i + 1] - p;
        var turn = MathF.Atan2(Cross(before, after), Vector2.Dot(before, after));
        if (MathF.Abs(turn) < 1e-4f) return;
        var start = MathF.Atan2(before.Y, before.X) - MathF.Sign(turn) * MathF.PI / 2;
        Arc(i, start, turn, fringe);
    }

    /// <summary>The half disc beyond the end at <paramref name="end"/>; the last quad covers the other half.</summary>
    private void Cap(int end, int neighbour, bool fringe)
    {
        var outward = points[end] - points[neighbour];
        Arc(end, MathF.Atan2(outward.Y, outward.X) - MathF.PI / 2, MathF.PI, fringe);
    }

    /// <summary>
    /// Around point <paramref name="i"/>, from <paramref name="start"/> through <paramref name="sweep"/> radians:
    /// triangles from the centre to the solid part's arc, or the fringe's band from that arc outwards.
    /// </summary>
    private void Arc(int i, float start, float sweep, bool fringe)
    {
        var center = points[i];
        var color = colors[i];
        var inner = Inner(i);
        var outer = Outer(i);
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / maxStep));
        var previous = Direction(start);
        for (var k = 1; k <= steps; k++)
        {
            var next = Direction(start + sweep * k / steps);
            if (!fringe)
            {
                Triangle(center, color, center + inner * previous, color, center + inner * next, color);
            }
            else
            {
                Fringe(center + inner * previous, color, center + outer * previous, center + inner * next, color, center + outer * next);
            }
            previous = next;
        }
    }

    /// <summary>The band from the inner edge aInner-bInner, in its colours, out to aOuter-bOuter, where it has faded out.</summary>
    private void Fringe(Vector2 aInner, XnaColor aColor, Vector2 aOuter, Vector2 bInner, XnaColor bColor, Vector2 bOuter)
    {
        Triangle(aInner, aColor, aOuter, XnaColor.Transparent, bInner, bColor);
        Triangle(bInner, bColor, aOuter, XnaColor.Transparent, bOuter, XnaColor.Transparent);
    }

    private void Triangle(Vector2 a, XnaColor colorA, Vector2 b, XnaColor colorB, Vector2 c, XnaColor colorC)
    {
        if (VertexCount + 3 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[VertexCount++] = new VertexPositionColor(new Microsoft.Xna.Framework.Vector3(a.X, a.Y, 0), colorA);
        vertices[VertexCount++] = new VertexPositionColor(new Microsoft.Xna.Framework.Vector3(b.X, b.Y, 0), colorB);
        vertices[VertexCount++] = new VertexPositionColor(new Microsoft.Xna.Framework.Vector3(c.X, c.Y, 0), colorC);
    }

    private static Vector2 Normal(Vector2 along)
    {
        var unit = Vector2.Normalize(along);
        return new Vector2(-unit.Y, unit.X);
    }

    private static Vector2 Direction(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(cos, sin);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
