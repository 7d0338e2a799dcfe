using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// A convex polygon of 3 to 8 points in the object's local space, shifted by <see cref="Collider2D.Offset"/>.
/// Concave outlines are refused rather than split: the levels use boxes and circles, and a hidden split would
/// make one collider several fixtures. Without points it has no shape.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];

    /// <summary>A copy of the outline; set it whole. Throws for an outline that is not convex.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!ConvexPolygon.IsConvex(value))
            {
                throw new ArgumentException($"A polygon collider needs 3 to {ConvexPolygon.MaxPoints} points round a convex outline.", nameof(value));
            }
            points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    private protected override Shape? CreateShape(Matrix3x2 toBody)
    {
        if (points.Length == 0) return null;
        Span<Vector2> shifted = stackalloc Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) shifted[i] = points[i] + Offset;
        return ConvexPolygon.Create(shifted, toBody);
    }
}
