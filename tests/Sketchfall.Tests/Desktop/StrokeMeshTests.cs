/*
 * Builds stroke meshes from a shared set of awkward paths and compares them with ExactStroke, a
 * separate geometric model of the same stroke. Coverage is tested by sampling points of the model
 * and looking for a triangle around each; overshoot is tested the other way, by asking the model
 * whether it contains each mesh vertex. Both directions are needed, since a mesh that is too large
 * passes the first and one that is too small passes the second. Further tests cover the feathered
 * edge, the colour gradient and the reuse of buffers on a rebuild.
 */
using System.Numerics;
using Sketchfall.Desktop.Rendering;
using Xunit;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Sketchfall.Tests.Desktop;

/// <summary>
/// The stroke mesh against the exact stroke it stands for: every point within half the width of the polyline
/// (the width running from start to end along its length) must lie in a triangle, and no vertex may lie
/// outside that stroke.
/// </summary>
public sealed class StrokeMeshTests
{
    private const float Tolerance = 0.0005f;

    /// <summary>
    /// Path, start width and end width, run through the coverage, overshoot and feather tests
    /// alike. The paths stress joints: sharp turns, segments shorter than the width, doubling back,
    /// repeated points and a lone point with no direction.
    /// </summary>
    public static TheoryData<string, Vector2[], float, float> Strokes => new()
    {
        { "sharp zig-zag", ZigZag(12, 0.6f, 4f), 0.5f, 0.5f },
        { "zig-zag of segments shorter than the width", ZigZag(30, 0.04f, 0.1f), 0.5f, 0.5f },
        { "a random scribble", Scribble(300, seed: 7), 0.5f, 0.5f },
        { "a turn straight back", [new(0, 0), new(4, 0), new(0, 0.05f), new(4, 0.1f)], 0.6f, 0.6f },
        { "a gentle curve", Arc(40, 3f, 2.5f), 0.5f, 0.5f },
        { "a tapering zig-zag", ZigZag(8, 1f, 3f), 1.2f, 0.2f },
        { "a widening zig-zag", ZigZag(8, 1f, 3f), 0.2f, 1.2f },
        { "repeated points", [new(0, 0), new(0, 0), new(2, 1), new(2, 1), new(2, 1), new(3, -2)], 0.4f, 0.4f },
        { "two points", [new(-1, -1), new(1, 1)], 0.5f, 0.5f },
        { "one point", [new(2, 3)], 0.8f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void CoversTheWholeStrokeWithNoGaps(string name, Vector2[] path, float startWidth, float endWidth)
    {
        var triangles = Triangles(Build(path, startWidth, endWidth));
        var exact = new ExactStroke(path, startWidth, endWidth);
        // Flat triangle edges cut slightly inside a round outline, so samples stop at 97% of the
        // half width: 0.2425 instead of 0.25 for a stroke 0.5 wide.
        foreach (var sample in exact.Samples(inset: 0.97f))
            Assert.True(triangles.Any(t => t.Contains(sample)), $"{name}: ({sample.X:F3}, {sample.Y:F3}) on the stroke is not covered.");
    }

    [Theory]
    [MemberData(nameof(Strokes))]
    public void HasNoSpikesBeyondHalfTheWidth(string name, Vector2[] path, float startWidth, float endWidth)
    {
        var mesh = Build(path, startWidth, endWidth);
        var exact = new ExactStroke(path, startWidth, endWidth);
        Assert.True(mesh.TriangleCount > 0, $"{name}: no triangles.");
        // Only the first VertexCount entries belong to this stroke; the array may be longer.
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = new Vector2(mesh.Vertices[i].Position.X, mesh.Vertices[i].Position.Y);
            Assert.True(exact.Contains(p, slack: 1e-4f), $"{name}: vertex {i} at ({p.X:F3}, {p.Y:F3}) sticks out of the stroke.");
        }
    }

    [Theory]
    [MemberData(nameof(Strokes))]
    public void AFeatheredStrokeIsSolidToHalfAFeatherInsideItsEdgeAndFadesOutToHalfAFeatherBeyond(string name, Vector2[] path, float startWidth, float endWidth)
    {
        const float feather = 0.06f;
        var mesh = new StrokeMesh();
        mesh.Build(path, startWidth, endWidth, XnaColor.White, XnaColor.White, Tolerance, feather);
        var exact = new ExactStroke(path, startWidth, endWidth);
        var vertices = mesh.Vertices.AsSpan(0, mesh.VertexCount).ToArray();
        var triangles = Triangles(mesh);

        // Fringe triangles count as cover here. With a width of 0.5 the samples reach 0.2425 from
        // the centre line, past the solid part, which ends at 0.22.
        foreach (var sample in exact.Samples(inset: 0.97f))
            Assert.True(triangles.Any(t => t.Contains(sample)), $"{name}: ({sample.X:F3}, {sample.Y:F3}) on the stroke is not covered.");
        foreach (var v in vertices)
        {
            var p = new Vector2(v.Position.X, v.Position.Y);
            // Half the feather is 0.03. Transparent vertices may lie up to that far outside the
            // exact edge, while all others must lie at least that far inside it, hence the
            // negative slack; 1e-4 absorbs rounding.
            var reach = v.Color == XnaColor.Transparent ? feather / 2 : -feather / 2;
            Assert.True(exact.Contains(p, slack: reach + 1e-4f), $"{name}: vertex at ({p.X:F3}, {p.Y:F3}) of alpha {v.Color.A} is beyond {reach:+0.00;-0.00} of the edge.");
        }
        // Every solid triangle comes before the first fringe triangle, so the stencil gives the solid part its pixels.
        var firstFringe = Array.FindIndex(vertices, v => v.Color == XnaColor.Transparent) / 3;
        // Three vertices make a triangle, so the index divided by 3 is the triangle's number. When
        // no vertex is transparent, FindIndex returns -1 and -1 / 3 is 0, so this check fails both
        // then and when the fringe comes first.
        Assert.True(firstFringe > 0, $"{name}: no fringe.");
        for (var t = firstFringe; t < mesh.TriangleCount; t++)
            Assert.True(vertices.Skip(3 * t).Take(3).Any(v => v.Color == XnaColor.Transparent), $"{name}: solid triangle {t} after the fringe began.");
    }

    [Fact]
    public void ColourRunsFromStartToEndAlongTheLength()
    {
        var mesh = new StrokeMesh();
        mesh.Build([new(0, 0), new(1, 0), new(4, 0)], 0.2f, 0.2f, XnaColor.Black, XnaColor.White, Tolerance);
        var vertices = mesh.Vertices.AsSpan(0, mesh.VertexCount).ToArray();
        // Vertices at or before x = 0 include the rounded start, which lies outside the path's
        // length and must keep the pure start colour instead of running past it. The same holds
        // for the end at x = 4.
        Assert.All(vertices.Where(v => v.Position.X <= 0), v => Assert.Equal(XnaColor.Black, v.Color));
        Assert.All(vertices.Where(v => v.Position.X >= 4), v => Assert.Equal(XnaColor.White, v.Color));
        // The joint is a quarter of the way along.
        var joint = vertices.First(v => MathF.Abs(v.Position.X - 1) < 1e-5f);
        // A quarter of the way from black to white is 255 / 4 = 63.75; the range leaves room for
        // rounding.
        Assert.InRange(joint.Color.R, 62, 66);
    }

    [Fact]
    public void RebuildingAStrokeOfTheSameSizeAllocatesNothing()
    {
        var mesh = new StrokeMesh();
        var path = ZigZag(300, 0.2f, 1f);
        // The first build grows the buffers, so that only the second, identical one is measured.
        // The path is also made beforehand to keep its allocation out of the count.
        mesh.Build(path, 0.5f, 0.5f, XnaColor.Black, XnaColor.Black, Tolerance);
        var vertices = mesh.Vertices;
        var before = GC.GetAllocatedBytesForCurrentThread();
        mesh.Build(path, 0.5f, 0.5f, XnaColor.Black, XnaColor.Black, Tolerance);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Same(vertices, mesh.Vertices);
    }

    private static StrokeMesh Build(Vector2[] path, float startWidth, float endWidth)
    {
        var mesh = new StrokeMesh();
        mesh.Build(path, startWidth, endWidth, XnaColor.White, XnaColor.White, Tolerance);
        return mesh;
    }

    /// <summary>
    /// Even points lie on y = 0 and odd ones at the amplitude, so each inner point is a sharp turn.
    /// </summary>
    private static Vector2[] ZigZag(int points, float step, float amplitude) =>
        Enumerable.Range(0, points).Select(i => new Vector2(i * step, i % 2 == 0 ? 0 : amplitude)).ToArray();

    /// <summary>A wandering line of short random steps and sudden turns, the same on every run.</summary>
    private static Vector2[] Scribble(int points, int seed)
    {
        var random = new Random(seed);
        var path = new Vector2[points];
        var heading = 0f;
        for (var i = 1; i < points; i++)
        {
            // Turns by up to 0.8π, or 144 degrees, either way, so some joints nearly double back.
            // The steps run from 0.05 to 0.55, many of them shorter than the stroke's width.
            heading += (float)(random.NextDouble() - 0.5) * MathF.PI * 1.6f;
            var step = 0.05f + (float)random.NextDouble() * 0.5f;
            path[i] = path[i - 1] + step * new Vector2(MathF.Cos(heading), MathF.Sin(heading));
        }
        return path;
    }

    /// <summary>
    /// Dividing by points - 1 puts the last point exactly at the full angle; it needs at least two
    /// points, as one would give 0 / 0.
    /// </summary>
    private static Vector2[] Arc(int points, float radius, float radians) =>
        Enumerable.Range(0, points).Select(i => radius * new Vector2(MathF.Cos(radians * i / (points - 1)), MathF.Sin(radians * i / (points - 1)))).ToArray();

    private static List<Triangle> Triangles(StrokeMesh mesh)
    {
        var list = new List<Triangle>();
        // The mesh is a plain triangle list: each run of three vertices is one triangle, with no
        // index buffer.
        for (var i = 0; i < mesh.VertexCount; i += 3)
        {
            Vector2 At(int k) => new(mesh.Vertices[k].Position.X, mesh.Vertices[k].Position.Y);
            list.Add(new Triangle(At(i), At(i + 1), At(i + 2)));
        }
        return list;
    }

    private readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C)
    {
        public bool Contains(Vector2 p)
        {
            // Each cross product tells which side of an edge the point is on. All of one sign
            // means inside, whichever way the triangle winds; the small margin accepts points on a
            // shared edge, which could otherwise fall between two neighbours.
            var d1 = Cross(B - A, p - A);
            var d2 = Cross(C - B, p - B);
            var d3 = Cross(A - C, p - C);
            const float e = 1e-6f;
            return (d1 >= -e && d2 >= -e && d3 >= -e) || (d1 <= e && d2 <= e && d3 <= e);
        }

        private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }

    /// <summary>The ideal stroke: discs at the points and, along each segment, everything within the half width there.</summary>
    private sealed class ExactStroke
    {
        private readonly Vector2[] points;
        private readonly float[] halfWidths;

        public ExactStroke(Vector2[] path, float startWidth, float endWidth)
        {
            // Drops points equal to the one before, so the repeated-points path shrinks from six
            // to three. A zero-length segment would lead to a division by zero in Contains and a
            // normal of NaN in Samples.
            points = path.Where((p, i) => i == 0 || p != path[i - 1]).ToArray();
            var along = new float[points.Length];
            for (var i = 1; i < points.Length; i++) along[i] = along[i - 1] + Vector2.Distance(points[i - 1], points[i]);
            var total = along[^1];
            // The width follows the distance travelled, not the point's index: from 1.2 to 0.2,
            // the half width midway along is 0.35. A single point has no length and takes the
            // start width.
            halfWidths = along.Select(d => (startWidth + (endWidth - startWidth) * (total > 0 ? d / total : 0)) / 2).ToArray();
        }

        public bool Contains(Vector2 p, float slack)
        {
            for (var i = 0; i < points.Length; i++)
            {
                if (Vector2.Distance(p, points[i]) <= halfWidths[i] + slack) return true;
            }
            for (var i = 0; i + 1 < points.Length; i++)
            {
                var along = points[i + 1] - points[i];
                // Projects the point onto the segment, with t running from 0 at its start to 1 at
                // its end. Points beyond either end are skipped because the discs above already
                // settle them.
                var t = Vector2.Dot(p - points[i], along) / along.LengthSquared();
                if (t < 0 || t > 1) continue;
                var h = halfWidths[i] + (halfWidths[i + 1] - halfWidths[i]) * t;
                if (Vector2.Distance(p, points[i] + along * t) <= h + slack) return true;
            }
            return false;
        }

        /// <summary>Points spread over the stroke: across each segment along its length, and over each point's disc.</summary>
        public IEnumerable<Vector2> Samples(float inset)
        {
            // Each point gives its centre and three rings of 48 samples, at a third, two thirds
            // and all of the inset radius. A lone point has no segments, so these are its only
            // samples.
            for (var i = 0; i < points.Length; i++)
            {
                yield return points[i];
                for (var ring = 1; ring <= 3; ring++)
                {
                    for (var k = 0; k < 48; k++)
                    {
                        var angle = k * MathF.Tau / 48;
                        yield return points[i] + halfWidths[i] * inset * ring / 3 * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    }
                }
            }
            for (var i = 0; i + 1 < points.Length; i++)
            {
                var along = points[i + 1] - points[i];
                var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
                for (var s = 0; s <= 24; s++)
                {
                    var t = s / 24f;
                    var h = (halfWidths[i] + (halfWidths[i + 1] - halfWidths[i]) * t) * inset;
                    // Nine samples from one inset edge to the other, with 0 on the centre line.
                    // The vector is multiplied before the division by 4, so no integer division
                    // takes place.
                    for (var across = -4; across <= 4; across++) yield return points[i] + along * t + normal * h * across / 4;
                }
            }
        }
    }
}
