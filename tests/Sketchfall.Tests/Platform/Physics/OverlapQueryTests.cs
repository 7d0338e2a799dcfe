/*
 * Checks the queries that list which colliders a shape overlaps: results go into the caller's
 * buffer and the return value counts what was stored. OverlapCollider serves an enabled collider
 * and answers 0 for a disabled one; OverlapAsStatic tests a disabled segment as if it had a static
 * shape in the world. The first tests pin down touching, exact shapes, triggers, siblings, buffer
 * size and destruction. The later ones take the answers of an enabled segment as the truth and
 * require the disabled one to match them over a shared table of placements.
 */
using System.Numerics;
using Sketchfall.Platform.Physics;
using Xunit;

namespace Sketchfall.Tests.Platform.Physics;

public class OverlapQueryTests
{
    /// <summary>A fresh segment, as the line drawing lays one and tests it in the same frame, before any step.</summary>
    private static BoxCollider2D Segment(PhysicsScene scene, Vector2 from, Vector2 to, float thickness = 0.1f)
    {
        // The box lies along the segment: centred on its midpoint, turned by its direction in
        // degrees and as long as it. From (3.5, 0.55) to (3.7, 0.75) that is a turn of 45 and a
        // length of 0.28.
        var segment = scene.Object("Collider", (from + to) / 2, MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI);
        var box = segment.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(Vector2.Distance(from, to), thickness);
        return box;
    }

    [Theory]
    [InlineData(-0.05f, true)]
    [InlineData(0f, true)]
    [InlineData(0.01f, true)]
    [InlineData(0.06f, false)]
    [InlineData(0.5f, false)]
    public void ReportsShapesThatOverlapOrTouchAndNotOnesApart(float gap, bool found)
    {
        var scene = new PhysicsScene();
        var obstacle = scene.StaticBox(new Vector2(0, -0.5f), new Vector2(4, 1));
        // Half the thickness, 0.05, is added so that gap is the space between the segment's
        // underside and the obstacle's top at 0; a gap of 0.01 still counts as touching, 0.06
        // doesn't.
        var segment = Segment(scene, new Vector2(-1, 0.05f + gap), new Vector2(1, 0.05f + gap));
        var results = new Collider2D?[10];

        var count = segment.OverlapCollider(default, results);

        Assert.Equal(found ? 1 : 0, count);
        if (found) Assert.Same(obstacle, results[0]);
    }

    [Fact]
    public void FindsCirclesAndBodiesByTheirExactShapeNotTheirBox()
    {
        var scene = new PhysicsScene();
        var cake = scene.Circle(new Vector2(0, 0), radius: 0.6f).GetComponent<CircleCollider2D>()!;
        var results = new Collider2D?[10];

        // Inside the circle's bounding box, at its corner, yet clear of the disc itself.
        var cornerSegment = Segment(scene, new Vector2(0.5f, 0.55f), new Vector2(0.7f, 0.55f));
        Assert.Equal(0, cornerSegment.OverlapCollider(default, results));
        var crossing = Segment(scene, new Vector2(-1, -0.5f), new Vector2(1, -0.5f));
        Assert.Equal(1, crossing.OverlapCollider(default, results));
        Assert.Same(cake, results[0]);
    }

    [Fact]
    public void TriggersAreLeftOutUnlessTheFilterAsksForThem()
    {
        var scene = new PhysicsScene();
        var mouth = scene.StaticBox(Vector2.Zero, Vector2.One, name: "Mouth");
        mouth.IsTrigger = true;
        var segment = Segment(scene, new Vector2(-1, 0), new Vector2(1, 0));
        var results = new Collider2D?[10];

        Assert.Equal(0, segment.OverlapCollider(default, results));
        Assert.Equal(1, segment.OverlapCollider(new ContactFilter2D { UseTriggers = true }, results));
        Assert.Same(mouth, results[0]);
    }

    [Fact]
    public void DisabledCollidersAndTheQueryItselfAreNeverReportedButSiblingsOfTheSameBodyAre()
    {
        var scene = new PhysicsScene();
        // Four points make three segments in a row, and the middle one touches both neighbours.
        var line = scene.Line([new(0, 0), new(1, 0), new(2, 0), new(3, 0)]);
        var segments = line.GameObject.GetComponentsInChildren<BoxCollider2D>();
        var results = new Collider2D?[10];

        Assert.Equal(2, segments[1].OverlapCollider(default, results));
        Assert.DoesNotContain(segments[1], results);

        segments[0].Enabled = false;
        Assert.Equal(1, segments[1].OverlapCollider(default, results));
        Assert.Same(segments[2], results[0]);

        // The right neighbour is still enabled, so a count of 0 shows that a disabled collider
        // finds nothing through this query.
        segments[1].Enabled = false;
        Assert.Equal(0, segments[1].OverlapCollider(default, results));
    }

    [Fact]
    public void FillsAtMostTheBufferAndCountsWhatItStored()
    {
        var scene = new PhysicsScene();
        var blocks = Enumerable.Range(0, 6).Select(i => scene.StaticBox(new Vector2(i, 0), new Vector2(0.5f, 0.5f))).ToList();
        var segment = Segment(scene, new Vector2(-1, 0), new Vector2(7, 0));

        var small = new Collider2D?[3];
        Assert.Equal(3, segment.OverlapCollider(default, small));
        Assert.Equal(3, small.Distinct().Count());
        // Which three of the six are stored is left open; they only have to be different blocks.
        Assert.All(small, c => Assert.Contains(c, blocks));

        var large = new Collider2D?[10];
        Assert.Equal(6, scene.World.Overlap(segment, default, large));
        // Both sides are sorted by position, so the order in which the query stores its results
        // doesn't matter.
        Assert.Equal(blocks.OrderBy(b => b.Transform.Position.X), large.Take(6).OrderBy(b => b!.Transform.Position.X));
        Assert.Equal(0, segment.OverlapCollider(default, []));
    }

    [Fact]
    public void ASegmentDestroyedThisFrameIsStillThereUntilTheFrameEnds()
    {
        var scene = new PhysicsScene();
        var refused = Segment(scene, new Vector2(-1, 0), new Vector2(1, 0));
        var next = Segment(scene, new Vector2(-1, 0.02f), new Vector2(1, 0.02f));
        var results = new Collider2D?[10];

        // Destroy takes effect at the end of the frame: until the step, a segment already
        // destroyed is still found by the next one.
        Sketchfall.Platform.Scenes.Component.Destroy(refused.GameObject);
        Assert.Equal(1, next.OverlapCollider(default, results));
        scene.Engine.Step(1);
        Assert.Equal(0, next.OverlapCollider(default, results));
    }
    /// <summary>
    /// Each row holds a name for failure messages, the segment's two ends and the turn of its
    /// parent line. With a thickness of 0.1 the edges are 0.05 from the centre line: at height 1.05
    /// the underside meets the block's top at 1, at 1.11 it is 0.06 above it.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float> Placements => new()
    {
        { "through the block", new Vector2(-1, 0.5f), new Vector2(1, 0.5f), 0 },
        { "touching the block's top", new Vector2(-1, 1.05f), new Vector2(1, 1.05f), 0 },
        { "just clear of the block", new Vector2(-1, 1.11f), new Vector2(1, 1.11f), 0 },
        { "steep, clear of the disc yet in its box", new Vector2(3.5f, 0.55f), new Vector2(3.7f, 0.75f), 0 },
        { "across the disc", new Vector2(2, -0.3f), new Vector2(4, 0.1f), 0 },
        { "into the trigger only", new Vector2(-1, -2.5f), new Vector2(1, -2.5f), 0 },
        { "on a turned, scaled line", new Vector2(-1, 0.9f), new Vector2(0.4f, 1.3f), 20 },
    };

    /// <summary>The level of <see cref="Placements"/>: a block, a disc and a trigger.</summary>
    private static PhysicsScene Level()
    {
        var scene = new PhysicsScene();
        scene.StaticBox(new Vector2(0, 0.5f), new Vector2(4, 1), name: "Block");
        scene.Circle(new Vector2(3, 0), radius: 0.6f);
        scene.StaticBox(new Vector2(0, -2.5f), new Vector2(1, 1), name: "Mouth").IsTrigger = true;
        return scene;
    }

    /// <summary>A segment laid on a turned, scaled line.</summary>
    private static BoxCollider2D SegmentOnALine(PhysicsScene scene, Vector2 from, Vector2 to, float lineTurn, bool enabled)
    {
        var line = scene.Object("Line", new Vector2(0.3f, -0.2f), lineTurn);
        line.Transform.LocalScale = new Vector3(1.2f, 0.8f, 1);
        var segment = Segment(scene, from, to);
        // The world position is kept while the parent brings an offset, a turn and an uneven
        // scale, so a query reading only the local transform would test the wrong place. The
        // offset and scale apply even in rows with a turn of 0.
        segment.Transform.SetParent(line.Transform, worldPositionStays: true);
        segment.Enabled = enabled;
        return segment;
    }

    private static List<string> Found(Func<Collider2D?[], int> query)
    {
        var results = new Collider2D?[10];
        // Names are compared, sorted, because the results come from separate scenes with different
        // collider objects. The buffer of 10 is ample for the level's three shapes.
        return results.Take(query(results)).Select(c => c!.Name).Order().ToList();
    }

    /// <summary>A drawn segment is tested before it has a shape in the world; it must find exactly what it would find with one.</summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void ADisabledSegmentFindsWhatItWouldFindAsAStaticColliderOfItsOwn(string placement, Vector2 from, Vector2 to, float lineTurn)
    {
        // Each segment gets a level of its own; in a shared one the disabled segment would also
        // find the enabled one.
        var enabled = SegmentOnALine(Level(), from, to, lineTurn, enabled: true);
        var disabled = SegmentOnALine(Level(), from, to, lineTurn, enabled: false);
        foreach (var filter in new[] { default, new ContactFilter2D { UseTriggers = true } })
        {
            var expected = Found(results => enabled.OverlapCollider(filter, results));
            var actual = Found(results => disabled.OverlapAsStatic(filter, results));

            Assert.True(expected.SequenceEqual(actual), $"{placement}: [{string.Join(", ", actual)}] found instead of [{string.Join(", ", expected)}]");
        }
        // The ordinary query still answers 0 here, so the matches above came from OverlapAsStatic
        // alone.
        Assert.Equal(0, disabled.OverlapCollider(default, new Collider2D?[10]));
    }

    /// <summary>Segments tested one after another in one world share its probe shape; none may be tested with the corners of another.</summary>
    [Fact]
    public void DisabledSegmentsTestedInTurnInOneWorldEachFindWhatTheirOwnColliderWould()
    {
        var placements = Placements.Select(row => (Name: (string)row[0], From: (Vector2)row[1], To: (Vector2)row[2], Turn: (float)row[3])).ToList();
        // Each expected answer comes from a fresh level with only that one enabled segment, while
        // below all the segments lie in one level, disabled so that they don't find each other.
        var expected = placements.Select(p => Found(results => SegmentOnALine(Level(), p.From, p.To, p.Turn, enabled: true).OverlapCollider(default, results))).ToList();
        var level = Level();
        var segments = placements.Select(p => SegmentOnALine(level, p.From, p.To, p.Turn, enabled: false)).ToList();

        // Forwards, then backwards: each segment follows a different one.
        var order = Enumerable.Range(0, segments.Count).ToList();
        foreach (var i in order.Concat(Enumerable.Reverse(order)))
        {
            var actual = Found(results => segments[i].OverlapAsStatic(default, results));
            Assert.True(expected[i].SequenceEqual(actual), $"{placements[i].Name}: [{string.Join(", ", actual)}] found instead of [{string.Join(", ", expected[i])}]");
        }
    }
}
