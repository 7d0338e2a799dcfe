/*
 * Checks how colliders find their body and how shape, mass and bounds follow the object tree. A
 * collider belongs to the body on its own object or on one above it, and is static when there is
 * none. Each test builds a PhysicsScene and reads the outcome through AttachedRigidbody, Mass,
 * Bounds or OverlapCollider. Changes of pose, parent or enabled state are read back without a
 * step, so they must show at once, while destruction needs a step to take hold.
 */
using System.Numerics;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Scenes;
using Xunit;

namespace Sketchfall.Tests.Platform.Physics;

public class Collider2DTests
{
    /// <summary>
    /// Six points make five segments, one between each pair of neighbours.
    /// </summary>
    private static readonly Vector2[] Zigzag = [new(0, 0), new(1, 0.5f), new(2, 0), new(3, 0.5f), new(4, 0), new(5, 1)];

    [Fact]
    public void SegmentsOnChildObjectsMakeOneBodyWhoseMassIsTheirAreaTimesDensity()
    {
        var scene = new PhysicsScene();
        var line = scene.Line(Zigzag, thickness: 0.1f);

        var segments = line.GameObject.GetComponentsInChildren<BoxCollider2D>();
        Assert.Equal(5, segments.Count);
        Assert.All(segments, s => Assert.Same(line, s.AttachedRigidbody));
        var area = segments.Sum(s => s.Size.X * s.Size.Y);
        Assert.Equal(area, line.Mass, 1e-4f);

        // At the starting density of 1 the mass equals the area. At 3 this segment counts three
        // times, which adds its area twice more.
        segments[0].Density = 3;
        Assert.Equal(area + 2 * segments[0].Size.X * 0.1f, line.Mass, 1e-4f);
    }

    [Fact]
    public void AChildShapeTakesItsLocalPoseAndScaleRelativeToTheBody()
    {
        var scene = new PhysicsScene();
        var root = scene.Object("Body", new Vector2(10, 0), rotation: 90);
        var child = scene.Object("Part", new Vector2(2, 0), rotation: 90, parent: root.Transform);
        child.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        var box = child.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1, 4);
        // The body comes last, so it has to pick up a collider that already exists on a child.
        var body = root.AddComponent<Rigidbody2D>();

        // Area 1×4 scaled by 2×0.5; the child sits 2 up from the body (turned 90°) and is turned 180° in all,
        // so its 2×2 box spans x 9..11, y 1..3 (plus Aether's 0.01 skin).
        Assert.Equal(4f, body.Mass, 1e-4f);
        var bounds = box.Bounds;
        Assert.Equal(9f, bounds.X, 0.02f);
        Assert.Equal(1f, bounds.Y, 0.02f);
        Assert.Equal(2f, bounds.Width, 0.03f);
        Assert.Equal(2f, bounds.Height, 0.03f);
    }

    [Fact]
    public void AddingABodyOverExistingCollidersMovesThemOntoItAndRemovingItMakesThemStaticAgain()
    {
        var scene = new PhysicsScene();
        var line = scene.Object("Line", Vector2.Zero);
        var segments = new List<BoxCollider2D>();
        for (var i = 0; i < 30; i++)
        {
            var segment = scene.Object("Collider", new Vector2(i * 0.2f, 0), parent: line.Transform);
            var box = segment.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.2f, 0.1f);
            segments.Add(box);
        }
        // Nothing above the segments has a body yet, so they start out static.
        Assert.All(segments, s => Assert.Null(s.AttachedRigidbody));

        var body = line.AddComponent<Rigidbody2D>();
        Assert.All(segments, s => Assert.Same(body, s.AttachedRigidbody));
        Assert.Equal(30 * 0.2f * 0.1f, body.Mass, 1e-4f);
        // The fall shows that the segments now move with a live body, and it leaves the line
        // somewhere other than where it began.
        scene.Engine.Step(10);
        Assert.True(body.Position.Y < 0);

        Component.Destroy(body);
        // Destruction takes hold at the end of a frame, so the segments lose their body only after
        // this step.
        scene.Engine.Step(1);
        Assert.All(segments, s => Assert.Null(s.AttachedRigidbody));
        // Read after the body is gone, since it may have fallen further in that last frame. From
        // here on the height must not change at all.
        var fallenTo = line.Transform.Position.Y;
        scene.Engine.Step(10);
        Assert.Equal(fallenTo, line.Transform.Position.Y);
        // The segment has a local y of 0, so its static shape must sit at the height the line fell
        // to, not at the starting height.
        Assert.Equal(fallenTo, segments[5].Bounds.Center.Y, 1e-4f);
    }

    [Fact]
    public void DestroyingALineTakesAllOfItAndDestroyingOneSegmentTakesOnlyThatOne()
    {
        var scene = new PhysicsScene();
        // Spans x -0.5 to 5.5 and y -0.5 to 0.5, so it touches all five segments of the zigzag.
        var probe = scene.StaticBox(new Vector2(2.5f, 0), new Vector2(6, 1));
        var results = new Collider2D?[10];
        var line = scene.Line(Zigzag);
        // Without gravity the line stays inside the probe while the engine steps.
        line.GravityScale = 0;
        // Fetched before anything is destroyed, so the destroyed segments can still be examined at
        // the end.
        var segments = line.GameObject.GetComponentsInChildren<BoxCollider2D>();

        Component.Destroy(segments[0].GameObject);
        scene.Engine.Step(1);
        Assert.Equal(4, probe.OverlapCollider(default, results));
        Assert.Equal(segments.Skip(1).Sum(s => s.Size.X * s.Size.Y), line.Mass, 1e-4f);

        Component.Destroy(line.GameObject);
        scene.Engine.Step(1);
        Assert.Equal(0, probe.OverlapCollider(default, results));
        Assert.Null(line.Body);
        Assert.All(segments, s => Assert.Null(s.Fixture));
    }

    [Fact]
    public void ACollidersShapeExistsOnlyWhileItIsEnabledAndActive()
    {
        var scene = new PhysicsScene();
        var item = scene.Circle(new Vector2(0, 0));
        var collider = item.GetComponent<CircleCollider2D>()!;
        var mass = item.Mass;

        collider.Enabled = false;
        Assert.Null(collider.AttachedRigidbody);
        // A body left without any shape reports a mass of 1, not 0.
        Assert.Equal(1f, item.Mass);

        collider.Enabled = true;
        Assert.Same(item, collider.AttachedRigidbody);
        Assert.Equal(mass, item.Mass);

        // This switches off the body together with its collider; on return the two must find each
        // other again.
        item.GameObject.SetActive(false);
        Assert.Null(collider.AttachedRigidbody);
        item.GameObject.SetActive(true);
        Assert.Same(item, collider.AttachedRigidbody);
    }

    [Fact]
    public void AStaticColliderFollowsItsTransform()
    {
        var scene = new PhysicsScene();
        var obstacle = scene.StaticBox(new Vector2(0, 0), new Vector2(1, 1));
        var probe = scene.StaticBox(new Vector2(5, 0), new Vector2(1, 1));
        var results = new Collider2D?[2];
        Assert.Equal(0, probe.OverlapCollider(default, results));

        // The obstacle now spans y 0.1 to 1.1 and meets the probe, which reaches up to 0.5. No
        // step runs in between, so the query itself must see the move.
        obstacle.Transform.LocalPosition = new Vector3(5, 0.6f, 0);

        Assert.Equal(1, probe.OverlapCollider(default, results));
        Assert.Same(obstacle, results[0]);
        // At a tenth of its size the obstacle spans y 0.55 to 0.65 and clears the probe.
        obstacle.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        Assert.Equal(0, probe.OverlapCollider(default, results));
    }

    [Fact]
    public void MovingAChildRelativeToItsBodyRebuildsItsShapeAndMass()
    {
        var scene = new PhysicsScene();
        var root = scene.Object("Body", Vector2.Zero);
        var child = scene.Object("Part", Vector2.Zero, parent: root.Transform);
        var box = child.AddComponent<BoxCollider2D>();
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;

        // The body already exists, so its shape has to be rebuilt. The 1×1 box doubled in x has
        // area 2, hence the mass of 2, and its centre moves to x 3.
        child.Transform.LocalPosition = new Vector3(3, 0, 0);
        child.Transform.LocalScale = new Vector3(2, 1, 1);

        Assert.Equal(2f, body.Mass, 1e-4f);
        Assert.Equal(3f, box.Bounds.Center.X, 1e-4f);
    }

    [Fact]
    public void ColliderMovedUnderAnotherObjectJoinsThatObjectsBody()
    {
        var scene = new PhysicsScene();
        var first = scene.Circle(new Vector2(0, 0), name: "First");
        var second = scene.Circle(new Vector2(5, 0), name: "Second");
        var part = scene.Object("Part", new Vector2(0, 2));
        var box = part.AddComponent<BoxCollider2D>();

        part.Transform.SetParent(first.Transform);
        Assert.Same(first, box.AttachedRigidbody);
        // The box has area 1, which must leave the first body and count for the second. Each
        // circle alone has the mass π · 0.6².
        part.Transform.SetParent(second.Transform);
        Assert.Same(second, box.AttachedRigidbody);
        Assert.Equal(MathF.PI * 0.36f, first.Mass, 1e-4f);
        Assert.Equal(MathF.PI * 0.36f + 1, second.Mass, 1e-4f);
    }

    [Fact]
    public void APolygonMustBeConvex()
    {
        var scene = new PhysicsScene();
        var polygon = scene.Object("Wedge", Vector2.Zero).AddComponent<PolygonCollider2D>();

        // The third point, (1, 0.2), dents the outline; the two points of the next case enclose no
        // area.
        Assert.Throws<ArgumentException>(() => polygon.Points = [new(0, 0), new(2, 0), new(1, 0.2f), new(1, 2)]);
        Assert.Throws<ArgumentException>(() => polygon.Points = [new(0, 0), new(1, 0)]);
        // A check of the turning direction alone would let this star pass, so the setter has to
        // notice the double round too.
        Assert.Throws<ArgumentException>(() => polygon.Points = Star());

        // Clockwise is fine too.
        polygon.Points = [new(0, 0), new(0, 2), new(2, 0)];
        // The triangle has two legs of length 2 and so area 2; the clockwise order must not make
        // the mass negative.
        var body = polygon.AddComponent<Rigidbody2D>();
        Assert.Equal(2f, body.Mass, 1e-4f);
    }

    /// <summary>Every other corner of a pentagon: turns the same way at each point, but goes round twice.</summary>
    private static Vector2[] Star() =>
        [.. new[] { 0, 2, 4, 1, 3 }.Select(k => new Vector2(MathF.Cos(k * 2 * MathF.PI / 5), MathF.Sin(k * 2 * MathF.PI / 5)))];

    [Fact]
    public void DefaultMaterialComesFromTheWorldUnlessTheColliderSetsItsOwn()
    {
        var scene = new PhysicsScene();
        scene.World.DefaultFriction = 0.7f;
        scene.World.DefaultBounciness = 0.3f;
        var plain = scene.StaticBox(Vector2.Zero, Vector2.One);
        var own = scene.StaticBox(Vector2.Zero, Vector2.One);
        // Only the friction is set on this collider, so only that value departs from the world's
        // default.
        own.Friction = 0.1f;

        Assert.Equal(0.7f, plain.Friction);
        Assert.Equal(0.3f, plain.Bounciness);
        Assert.Equal(0.1f, own.Friction);
    }

    [Fact]
    public void ABoxOfNoLengthHasNoShapeButStillBelongsToItsBody()
    {
        var scene = new PhysicsScene();
        // The last two points are equal, so the second segment has length 0.
        var line = scene.Line([new(0, 0), new(1, 0), new(1, 0)]);

        var empty = line.GameObject.GetComponentsInChildren<BoxCollider2D>()[1];
        Assert.Same(line, empty.AttachedRigidbody);
        // Only the first segment counts: length 1 times thickness 0.1.
        Assert.Equal(0.1f, line.Mass, 1e-4f);
        // Stepping makes sure that the empty segment does not turn the body's position into NaN.
        scene.Engine.Step(5);
        Assert.False(float.IsNaN(line.Position.Y));
    }
}
