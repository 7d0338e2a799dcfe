/*
 * Describes a box by four local corners, which are mapped through the collider-to-body matrix into
 * a convex polygon. A new size goes through ShapeChanged, so the base class rebuilds the fixture
 * from CreateShape, while ProbeOutline gives a query the same corners without a shape.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Sketchfall.Platform.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    private protected override Shape? CreateShape(Matrix3x2 toBody)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        WriteCorners(corners);
        return ConvexPolygon.Create(corners, toBody);
    }

    private protected override int ProbeOutline(Matrix3x2 toBody, Span<AetherVector2> outline)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        WriteCorners(corners);
        // If mapping fails, 0 makes OverlapAsStatic report no hits; -1 would send it on to
        // CreateShape.
        return ConvexPolygon.TryMap(corners, toBody, outline[..4]) ? 4 : 0;
    }

    private void WriteCorners(Span<Vector2> corners)
    {
        // Size (2, 1) at offset (0, 0) gives (-1, -0.5), (1, -0.5), (1, 0.5), (-1, 0.5):
        // counter-clockwise.
        var half = size / 2;
        corners[0] = Offset + new Vector2(-half.X, -half.Y);
        corners[1] = Offset + new Vector2(half.X, -half.Y);
        corners[2] = Offset + new Vector2(half.X, half.Y);
        corners[3] = Offset + new Vector2(-half.X, half.Y);
    }
}
