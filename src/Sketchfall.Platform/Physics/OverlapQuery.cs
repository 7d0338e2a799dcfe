using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// One collider's shape against the world: the broad phase finds fixtures whose boxes come near the shape's box,
/// then the exact shape test decides. The callback and the query's state live in fields so a query allocates
/// nothing; the line drawing runs one per finger move.
/// </summary>
internal sealed class OverlapQuery
{
    /// <summary>Aether's own overlap test counts shapes this close, their skins included, as touching.</summary>
    private const float TouchingDistance = 10f * nkast.Aether.Physics2D.Settings.Epsilon;

    private readonly PhysicsWorld2D physics;
    private readonly QueryReportFixtureDelegate report;
    private Fixture? queryFixture;
    private DistanceInput shapes;
    private ContactFilter2D filter;
    private Collider2D?[] results = [];
    private int count;

    /// <summary>The probe polygon of each corner count, made at its first query.</summary>
    private readonly (PolygonShape? Shape, DistanceProxy Proxy)[] probes = new (PolygonShape?, DistanceProxy)[ConvexPolygon.MaxPoints + 1];

    public OverlapQuery(PhysicsWorld2D physics)
    {
        this.physics = physics;
        report = Report;
    }

    public int Run(Collider2D collider, ContactFilter2D filter, Collider2D?[] results)
    {
        ArgumentNullException.ThrowIfNull(collider);
        ArgumentNullException.ThrowIfNull(results);
        var fixture = collider.Fixture;
        if (fixture == null || results.Length == 0) return 0;
        fixture.Body.GetTransform(out var pose);
        return Run(fixture.Shape, collider.DistanceProxy, pose, fixture, filter, results);
    }

    /// <summary>A shape that is in no body, placed at <paramref name="pose"/>.</summary>
    public int Run(Shape shape, Transform pose, ContactFilter2D filter, Collider2D?[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0) return 0;
        return Run(shape, new DistanceProxy(shape, 0), pose, null, filter, results);
    }

    /// <summary>
    /// A convex polygon that is in no body, by its corners at <paramref name="pose"/>: the shape and proxy kept for
    /// that number of corners are rewritten in place, so the query makes none.
    /// </summary>
    public int Run(ReadOnlySpan<Vector2> corners, Transform pose, ContactFilter2D filter, Collider2D?[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0) return 0;
        ref var probe = ref probes[corners.Length];
        if (probe.Shape == null)
        {
            probe.Shape = new PolygonShape(new Vertices(corners.ToArray()), 0f);
            probe.Proxy = new DistanceProxy(probe.Shape, 0);
        }
        else
        {
            // Only the corners are read by the bounding box and the distance test; normals and mass go stale unused.
            var proxyCorners = ProxyVertices(ref probe.Proxy);
            for (var i = 0; i < corners.Length; i++) probe.Shape.Vertices[i] = proxyCorners[i] = corners[i];
        }
        return Run(probe.Shape, probe.Proxy, pose, null, filter, results);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref Vector2[] ProxyVertices(ref DistanceProxy proxy);

    private int Run(Shape shape, DistanceProxy proxy, Transform pose, Fixture? own, ContactFilter2D filter, Collider2D?[] results)
    {
        queryFixture = own;
        shapes.TransformA = pose;
        shape.ComputeAABB(out var box, ref shapes.TransformA, 0);
        shapes.ProxyA = proxy;
        shapes.UseRadii = true;
        this.filter = filter;
        this.results = results;
        count = 0;
        try
        {
            physics.World.QueryAABB(report, ref box);
            return count;
        }
        finally
        {
            queryFixture = null;
            shapes = default;
            this.results = [];
        }
    }

    private bool Report(Fixture candidate)
    {
        if (candidate == queryFixture || candidate.Tag is not Collider2D other || !other.LiveNotified) return true;
        if (candidate.IsSensor && !filter.UseTriggers) return true;
        // What Collision.TestOverlap does, but with the shapes' proxies made once rather than on every call.
        shapes.ProxyB = other.DistanceProxy;
        candidate.Body.GetTransform(out shapes.TransformB);
        Distance.ComputeDistance(out var output, out _, shapes);
        if (output.Distance >= TouchingDistance) return true;
        results[count++] = other;
        return count < results.Length;
    }
}
