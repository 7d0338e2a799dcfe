/*
 * Compares a line's reported bounds with a box worked out afresh from its points after each kind
 * of change. Changes supplies named edits; the test builds a four-point line, reads its bounds
 * once, applies one edit and compares the result with Expected. The edits cover points, widths,
 * the transform, a parent and the choice of coordinate space.
 */
using System.Numerics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.UI;
using Xunit;

namespace Sketchfall.Tests.Platform.Rendering;

/// <summary>
/// A line's bounds are kept between frames and only widened by new points; after any change they must still be
/// the box around every point as placed now.
/// </summary>
public class LineRendererBoundsTests
{
    /// <summary>
    /// Recomputes from world positions without using Bounds, so it stays independent of what is
    /// being tested. Half the larger width plus the outline is added on all four sides, hence twice
    /// the pad in width and height.
    /// </summary>
    private static Rect Expected(LineRenderer line)
    {
        var points = Enumerable.Range(0, line.PositionCount).Select(i => line.WorldPosition(i)).ToList();
        var pad = Math.Max(line.StartWidth, line.EndWidth) / 2 + line.OutlineWidth;
        var (minX, minY) = (points.Min(p => p.X), points.Min(p => p.Y));
        return new Rect(minX - pad, minY - pad, points.Max(p => p.X) - minX + 2 * pad, points.Max(p => p.Y) - minY + 2 * pad);
    }

    /// <summary>
    /// The edits rely on the points set in the test: index 2 is (3, 5), the maximum on both axes,
    /// and index 3 is (2, -1), the lowest. Shrinking to two points drops both, so a box that could
    /// only widen would stay too large.
    /// </summary>
    public static TheoryData<string, Action<LineRenderer>> Changes => new()
    {
        { "a point added", l => { l.PositionCount++; l.SetPosition(l.PositionCount - 1, new Vector3(9, -4, 0)); } },
        { "an extreme point moved inwards", l => l.SetPosition(2, new Vector3(0.5f, 0.5f, 0)) },
        { "shrunk past the extreme point", l => l.PositionCount = 2 },
        { "shrunk and grown back with zeros", l => { l.PositionCount = 2; l.PositionCount = 4; } },
        { "all points replaced", l => l.SetPositions([new Vector3(-1, -1, 0), new Vector3(-2, 3, 0)]) },
        { "the object moved", l => l.Transform.Position = new Vector3(4, 2, 0) },
        { "the object turned", l => l.Transform.Rotation = 30 },
        { "the object scaled", l => l.Transform.LocalScale = new Vector3(2, 0.5f, 1) },
        { "the object put under a turned parent", l =>
            {
                // Keeping the local pose makes the parent's shift and turn move the points in the
                // world; preserving the world position would leave nothing to detect.
                var parent = l.Engine.CreateObject("Parent");
                parent.Transform.SetLocalPose(new Vector3(1, 1, 0), 45);
                l.Transform.SetParent(parent.Transform, worldPositionStays: false);
            } },
        { "points taken as world positions", l => l.UseWorldSpace = true },
        { "wider", l => l.EndWidth = 1.5f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Bounds_after_a_change_are_the_box_around_every_point(string change, Action<LineRenderer> apply)
    {
        var fixture = new EngineFixture();
        var line = fixture.Create("Line").AddComponent<LineRenderer>();
        // Points must start as local ones, or the transform edits would not move them and the
        // switch to world space would change nothing.
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(1, 0, 0);
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(1, 2, 0), new Vector3(3, 5, 0), new Vector3(2, -1, 0)]);
        // This read gives the line bounds to keep; without it no edit could expose a stale box.
        _ = line.Bounds;

        apply(line);

        Assert.True(Expected(line) == line.Bounds, $"{change}: {line.Bounds} instead of {Expected(line)}");
    }
}
