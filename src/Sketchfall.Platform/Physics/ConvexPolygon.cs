using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Sketchfall.Platform.Physics;

/// <summary>Convex polygon shapes for box and polygon colliders.</summary>
internal static class ConvexPolygon
{
    /// <summary>Aether's limit on polygon corners.</summary>
    public const int MaxPoints = 8;

    /// <summary>Aether welds points closer than this; a shorter edge would make a broken polygon.</summary>
    private const float MinEdge = nkast.Aether.Physics2D.Settings.LinearSlop * 0.5f;

    /// <summary>
    /// The polygon through <paramref name="points"/> mapped into the body frame, with no density yet; null when it
    /// has collapsed (a scale of zero, a box of no length), because such a polygon has no area to collide with.
    /// </summary>
    public static PolygonShape? Create(ReadOnlySpan<Vector2> points, Matrix3x2 toBody)
    {
        Span<AetherVector2> outline = stackalloc AetherVector2[points.Length];
        if (!TryMap(points, toBody, outline)) return null;
        var vertices = new Vertices(outline.Length);
        foreach (var point in outline) vertices.Add(point);
        return new PolygonShape(vertices, 0f);
    }

    /// <summary>
    /// The corners of <see cref="Create"/>'s polygon, counter-clockwise as Aether wants them, into
    /// <paramref name="outline"/> (as long as <paramref name="points"/>); false when the polygon has collapsed.
    /// </summary>
    public static bool TryMap(ReadOnlySpan<Vector2> points, Matrix3x2 toBody, Span<AetherVector2> outline)
    {
        Span<Vector2> mapped = stackalloc Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) mapped[i] = Vector2.Transform(points[i], toBody);
        for (var i = 0; i < mapped.Length; i++)
        {
            if (Vector2.Distance(mapped[i], mapped[(i + 1) % mapped.Length]) < MinEdge) return false;
        }
        var area = SignedArea(mapped);
        if (MathF.Abs(area) < MinEdge * MinEdge) return false;
        for (var i = 0; i < mapped.Length; i++)
        {
            // A mirroring scale turns the winding round.
            outline[i] = (area > 0 ? mapped[i] : mapped[mapped.Length - 1 - i]).ToAether();
        }
        return true;
    }

    /// <summary>True for 3 to <see cref="MaxPoints"/> points in order once round a convex outline, either way round.</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3 || points.Length > MaxPoints) return false;
        var sign = 0;
        var turning = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var edge = points[(i + 1) % points.Length] - points[i];
            var next = points[(i + 2) % points.Length] - points[(i + 1) % points.Length];
            var cross = Cross(edge, next);
            if (cross == 0) return false;
            var turn = Math.Sign(cross);
            if (sign != 0 && turn != sign) return false;
            sign = turn;
            turning += MathF.Atan2(cross, Vector2.Dot(edge, next));
        }
        // A star turns the same way at every corner too, but goes round more than once.
        return MathF.Abs(turning) < 3 * MathF.PI;
    }

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var twice = 0f;
        for (var i = 0; i < points.Length; i++) twice += Cross(points[i], points[(i + 1) % points.Length]);
        return twice / 2;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
