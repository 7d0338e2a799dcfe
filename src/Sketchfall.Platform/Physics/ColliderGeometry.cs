using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Complex = nkast.Aether.Physics2D.Common.Complex;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// Exact measures between collider shapes as they stand now, for checks of authored content: how deep two
/// shapes overlap, and how far a shape is from a segment. Colliders without a shape (disabled, inactive) have
/// no measure.
/// </summary>
public static class ColliderGeometry
{
    /// <summary>
    /// How deep the shapes of two colliders overlap, in world units: positive when they overlap, zero or negative
    /// (their gap) when they touch or stand apart within a shape's skin; null when they are farther apart or one
    /// has no shape.
    /// </summary>
    public static float? Penetration(Collider2D a, Collider2D b)
    {
        if (a.Fixture is not { } fa || b.Fixture is not { } fb) return null;
        fa.Body.GetTransform(out var xfA);
        fb.Body.GetTransform(out var xfB);
        var manifold = new Manifold();
        var (shapeA, shapeB) = (fa.Shape, fb.Shape);
        switch (shapeA, shapeB)
        {
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref manifold, ca, ref xfA, cb, ref xfB);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref manifold, pa, ref xfA, cb, ref xfB);
                break;
            case (CircleShape, PolygonShape):
                return Penetration(b, a);
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref manifold, pa, ref xfA, pb, ref xfB);
                break;
            default:
                return null;
        }
        if (manifold.PointCount == 0) return null;
        return -DeepestSeparation(manifold, xfA, shapeA.Radius, xfB, shapeB.Radius);
    }

    /// <summary>Distance from the collider's shape to the segment from <paramref name="from"/> to <paramref name="to"/> (world units); 0 when they touch or cross; null without a shape.</summary>
    public static float? DistanceToSegment(Collider2D collider, System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        if (collider.Fixture is not { } fixture) return null;
        var edge = new EdgeShape(from.ToAether(), to.ToAether());
        var input = new DistanceInput
        {
            ProxyA = collider.DistanceProxy,
            ProxyB = new DistanceProxy(edge, 0),
            TransformB = Transform.Identity,
            UseRadii = false,
        };
        fixture.Body.GetTransform(out input.TransformA);
        Distance.ComputeDistance(out var output, out _, input);
        // The cores' distance less the shape's own rounding (a circle's radius, a polygon's skin).
        return MathF.Max(0f, output.Distance - fixture.Shape.Radius);
    }

    /// <summary>The smallest separation over the manifold's points, the way Box2D's world manifold measures it.</summary>
    private static float DeepestSeparation(Manifold manifold, Transform xfA, float radiusA, Transform xfB, float radiusB)
    {
        switch (manifold.Type)
        {
            case ManifoldType.Circles:
            {
                var pointA = Transform.Multiply(manifold.LocalPoint, ref xfA);
                var pointB = Transform.Multiply(manifold.Points[0].LocalPoint, ref xfB);
                return (pointB - pointA).Length() - radiusA - radiusB;
            }
            case ManifoldType.FaceA:
                return FaceSeparation(manifold, xfA, xfB, radiusA + radiusB);
            default:
                return FaceSeparation(manifold, xfB, xfA, radiusA + radiusB);
        }
    }

    private static float FaceSeparation(Manifold manifold, Transform face, Transform other, float radii)
    {
        var normal = Complex.Multiply(manifold.LocalNormal, ref face.q);
        var planePoint = Transform.Multiply(manifold.LocalPoint, ref face);
        var deepest = float.MaxValue;
        for (var i = 0; i < manifold.PointCount; i++)
        {
            var clipPoint = Transform.Multiply(manifold.Points[i].LocalPoint, ref other);
            var offset = clipPoint - planePoint;
            deepest = MathF.Min(deepest, offset.X * normal.X + offset.Y * normal.Y - radii);
        }
        return deepest;
    }
}
