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
