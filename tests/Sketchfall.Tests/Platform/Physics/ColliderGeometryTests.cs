/*
 * Checks the two measurements of ColliderGeometry, how deep two colliders overlap and how far a
 * segment lies from one, against distances worked out by hand. Each test builds its own
 * PhysicsScene and measures without stepping the engine, so shapes stay exactly where they were
 * put. Penetration is null, not zero, for shapes apart, and both measurements are null for a
 * disabled collider.
 */
using System.Numerics;
using Sketchfall.Platform.Physics;
using Xunit;

namespace Sketchfall.Tests.Platform.Physics;

public class ColliderGeometryTests
{
    /// <summary>
    /// Tolerance allowed for each box in a measurement: two for box against box, one for a box with
    /// a circle or segment. Measurements of circles alone go without it, at 0.001.
    /// </summary>
    private const float Skin = 0.01f;

    [Theory]
    // A box sunk into a floor whose top is at 0, by its bottom's height below it.
    [InlineData(-0.3f, 0.3f)]
    [InlineData(-1.0f, 1.0f)]
    // Resting on it: only the shapes' skins meet.
    [InlineData(0f, 0f)]
    public void Boxes_overlap_by_how_deep_one_is_sunk_into_the_other(float bottom, float depth)
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        // The unit box's centre is half a unit above its bottom, so a bottom of -0.3 puts it at
        // 0.2 and leaves 0.3 of the box under the floor's top.
        var box = scene.StaticBox(new Vector2(0.7f, bottom + 0.5f), Vector2.One, rotation: 0);

        Assert.Equal(depth, ColliderGeometry.Penetration(floor, box)!.Value, 2 * Skin + 0.005f);
        Assert.Equal(depth, ColliderGeometry.Penetration(box, floor)!.Value, 2 * Skin + 0.005f);
    }

    [Theory]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.85f, 0.05f)]
    public void A_circle_overlaps_a_box_and_another_circle_by_the_depth_of_its_rim(float height, float depth)
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        var cake = scene.Circle(new Vector2(0, height), radius: 0.9f).GetComponent<CircleCollider2D>()!;
        // The centres are 1.8 - depth apart while the radii add up to 1.8, so the rims overlap by
        // depth: 1.3 apart for 0.5.
        var other = scene.Circle(new Vector2(1.8f - depth, height), radius: 0.9f).GetComponent<CircleCollider2D>()!;

        Assert.Equal(depth, ColliderGeometry.Penetration(cake, floor)!.Value, Skin + 0.005f);
        Assert.Equal(depth, ColliderGeometry.Penetration(floor, cake)!.Value, Skin + 0.005f);
        Assert.Equal(depth, ColliderGeometry.Penetration(cake, other)!.Value, 0.001f);
    }

    [Fact]
    public void Shapes_apart_or_without_a_shape_have_no_overlap()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        var high = scene.StaticBox(new Vector2(0, 3), Vector2.One);
        // This box lies inside the floor, so a null below can only come from its being disabled.
        var disabled = scene.StaticBox(new Vector2(0, -0.5f), Vector2.One);
        disabled.Enabled = false;

        Assert.Null(ColliderGeometry.Penetration(floor, high));
        Assert.Null(ColliderGeometry.Penetration(floor, disabled));
        Assert.Null(ColliderGeometry.DistanceToSegment(disabled, Vector2.Zero, Vector2.One));
    }

    [Theory]
    // Above a unit box centred on the origin (top at 0.5): the nearest point decides, corners included.
    [InlineData(-3f, 1.5f, 3f, 1.5f, 1.0f)]
    [InlineData(1.5f, -3f, 1.5f, 3f, 1.0f)]
    [InlineData(1.5f, 1.5f, 3f, 3f, 1.4142f)]
    [InlineData(-3f, 0f, 3f, 0f, 0f)]
    public void A_segment_is_as_far_from_a_box_as_its_nearest_point(float ax, float ay, float bx, float by, float distance)
    {
        var scene = new PhysicsScene();
        var box = scene.StaticBox(Vector2.Zero, Vector2.One);

        Assert.Equal(distance, ColliderGeometry.DistanceToSegment(box, new Vector2(ax, ay), new Vector2(bx, by))!.Value, Skin + 0.001f);
    }

    [Fact]
    public void A_segment_is_measured_from_a_circle_rim_and_from_a_turned_box()
    {
        var scene = new PhysicsScene();
        var cake = scene.Circle(new Vector2(0, 0), radius: 0.9f).GetComponent<CircleCollider2D>()!;
        var turned = scene.StaticBox(new Vector2(10, 0), new Vector2(2, 2), rotation: 45);

        // The segment passes 1.5 above the centre; less the radius of 0.9 that leaves 0.6.
        Assert.Equal(0.6f, ColliderGeometry.DistanceToSegment(cake, new Vector2(-2, 1.5f), new Vector2(2, 1.5f))!.Value, 0.001f);
        // The turned square's top corner stands √2 above its centre.
        Assert.Equal(2f - MathF.Sqrt(2), ColliderGeometry.DistanceToSegment(turned, new Vector2(8, 2), new Vector2(12, 2))!.Value, Skin + 0.001f);
    }
}
