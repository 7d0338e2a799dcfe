using System.Numerics;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Scenes;
using Xunit;
using Xunit.Abstractions;

namespace Sketchfall.Tests.Platform.Physics;

/// <summary>
/// Lines and cakes are both dynamic, and Aether lets a thin box pass through a dynamic disc from about 20 m/s unless
/// one of them is a bullet. Lines fall onto resting cakes and cakes onto a resting line, from the top of the view
/// (about 35 m of fall) or thrown at 30–60 m/s, and between every two steps the motion is replayed in slices of at
/// most 5 cm of relative motion to see whether any segment ever went deep into a cake.
/// </summary>
public class TunnellingTests(ITestOutputHelper output)
{
    private const float CakeRadius = 0.6f;
    private const float FloorTop = -19f;
    private const float ViewTop = 15f;

    /// <summary>Resting contact sinks in by millimetres; a segment this deep in a cake went through it or was about to.</summary>
    private const float PassedThroughDepth = 0.25f;

    /// <summary>Far finer than a cake, so a segment crossing one is seen inside it.</summary>
    private const float SliceMotion = 0.05f;

    [Fact]
    public void FallingAndThrownLinesNeverPassThroughRestingCakes()
    {
        var drops = DropLinesOntoCakes(count: 200, bullets: true, seed: 11);
        output.WriteLine(drops.ToString());

        Assert.Equal(0, drops.PassedThrough);
        Assert.True(drops.Hits >= drops.Drops * 9 / 10, $"Only {drops.Hits} of {drops.Drops} drops hit a cake.");
    }

    [Fact]
    public void FallingAndThrownCakesNeverPassThroughARestingLine()
    {
        var drops = DropCakesOntoLines(scenes: 68, bullets: true, seed: 23);
        output.WriteLine(drops.ToString());

        Assert.True(drops.Drops >= 200);
        Assert.Equal(0, drops.PassedThrough);
        Assert.True(drops.Hits >= drops.Drops * 9 / 10, $"Only {drops.Hits} of {drops.Drops} cakes hit the line.");
    }

    /// <summary>Without bullets the same check must catch what Aether does, or the two tests above prove nothing.</summary>
    [Fact]
    public void WithoutBulletsThrownLinesAndCakesDoPassThrough()
    {
        var lines = DropLinesOntoCakes(count: 40, bullets: false, seed: 11, thrownOnly: true);
        var cakes = DropCakesOntoLines(scenes: 14, bullets: false, seed: 23, thrownOnly: true);
        output.WriteLine(lines.ToString());
        output.WriteLine(cakes.ToString());

        Assert.True(lines.PassedThrough > 0);
        Assert.True(cakes.PassedThrough > 0);
    }

    private DropStats DropLinesOntoCakes(int count, bool bullets, int seed, bool thrownOnly = false)
    {
        var random = new Random(seed);
        var stats = new DropStats();
        for (var drop = 0; drop < count; drop++)
        {
            var scene = new PhysicsScene();
            scene.Floor(FloorTop);
            var cakes = Enumerable.Range(0, 7).Select(i => scene.Circle(new Vector2(-3.75f + i * 1.25f, FloorTop + CakeRadius), CakeRadius)).ToList();
            var points = Wander(random, random.Next(20, 41), maxTurnDegrees: 25);
            var thrown = thrownOnly || drop % 2 == 1;
            var (start, velocity) = Aim(random, new Vector2(Between(random, -2.5f, 2.5f), FloorTop + 2 * CakeRadius), thrown);
            var line = scene.Line(Place(points, start, Between(random, 0, 360)));
            line.Velocity = velocity;
            line.AngularVelocity = Between(random, -180, 180);
            foreach (var body in cakes.Append(line)) body.IsBullet = bullets;
            var hits = cakes.Select(c => HitLog.On(c, line)).ToList();

            var deepest = Watch(scene, line, cakes, () => hits.Any(h => h.Count > 0));
            stats = stats.Add(deepest.Max(), hits.Any(h => h.Count > 0));
        }
        return stats;
    }

    private DropStats DropCakesOntoLines(int scenes, bool bullets, int seed, bool thrownOnly = false)
    {
        var random = new Random(seed);
        var stats = new DropStats();
        for (var drop = 0; drop < scenes; drop++)
        {
            var scene = new PhysicsScene();
            scene.Floor(FloorTop);
            // Two pillars with the line across them: a cake through the line would fall on to the floor.
            scene.StaticBox(new Vector2(-3, FloorTop + 1.5f), new Vector2(1, 3));
            scene.StaticBox(new Vector2(3, FloorTop + 1.5f), new Vector2(1, 3));
            var count = random.Next(20, 41);
            var points = Wander(random, count, maxTurnDegrees: 4, segmentLength: 7.4f / count);
            var line = scene.Line(Place(points, new Vector2(Between(random, -0.2f, 0.2f), FloorTop + 3.4f), Between(random, -4, 4)));
            line.IsBullet = bullets;
            scene.Engine.Step(45);

            var thrown = thrownOnly || drop % 2 == 1;
            var cakes = new List<Rigidbody2D>();
            foreach (var slot in new[] { -1.6f, 0f, 1.6f })
            {
                var (start, velocity) = Aim(random, new Vector2(slot + Between(random, -0.3f, 0.3f), FloorTop + 3 + CakeRadius), thrown);
                var cake = scene.Circle(start, CakeRadius);
                cake.Velocity = velocity;
                cake.IsBullet = bullets;
                cakes.Add(cake);
            }
            var hits = cakes.Select(c => HitLog.On(c, line)).ToList();

            var deepest = Watch(scene, line, cakes, () => hits.All(h => h.Count > 0));
            for (var i = 0; i < cakes.Count; i++) stats = stats.Add(deepest[i], hits[i].Count > 0);
        }
        return stats;
    }

    /// <summary>
    /// Where a drop starts and how fast: at rest at the top of the view above <paramref name="target"/>, or thrown at it
    /// from 4 to 25 away at 30 to 60 m/s, up to 30° off the vertical.
    /// </summary>
    private static (Vector2 Start, Vector2 Velocity) Aim(Random random, Vector2 target, bool thrown)
    {
        if (!thrown) return (new Vector2(target.X, ViewTop), Vector2.Zero);
        var angle = Between(random, -30, 30) * MathF.PI / 180;
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        return (target - direction * Between(random, 4, 25), direction * Between(random, 30, 60));
    }

    /// <summary>A stroke of <paramref name="segments"/> segments, each turning a little from the one before.</summary>
    private static List<Vector2> Wander(Random random, int segments, float maxTurnDegrees, float segmentLength = 0)
    {
        var points = new List<Vector2> { Vector2.Zero };
        var heading = 0f;
        for (var i = 0; i < segments; i++)
        {
            heading += Between(random, -maxTurnDegrees, maxTurnDegrees) * MathF.PI / 180;
            var length = segmentLength > 0 ? segmentLength : Between(random, 0.15f, 0.3f);
            points.Add(points[^1] + length * new Vector2(MathF.Cos(heading), MathF.Sin(heading)));
        }
        return points;
    }

    /// <summary>The points turned about their middle and moved so the middle is at <paramref name="centre"/>.</summary>
    private static List<Vector2> Place(IReadOnlyList<Vector2> points, Vector2 centre, float degrees)
    {
        var middle = points.Aggregate(Vector2.Zero, (sum, p) => sum + p) / points.Count;
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180);
        return points.Select(p => centre + Vector2.Transform(p - middle, turn)).ToList();
    }

    /// <summary>
    /// Steps the scene until half a second after the impact (or 4 s at most) and returns, per cake, the deepest any
    /// segment of the line went into it, between steps too.
    /// </summary>
    private static float[] Watch(PhysicsScene scene, Rigidbody2D line, IReadOnlyList<Rigidbody2D> cakes, Func<bool> hasHit)
    {
        var segments = line.GameObject.GetComponentsInChildren<BoxCollider2D>()
            .Select(b => new Segment(
                new Vector2(b.Transform.LocalPosition.X, b.Transform.LocalPosition.Y),
                b.Transform.LocalRotation * MathF.PI / 180,
                b.Size / 2))
            .ToList();
        var middle = segments.Aggregate(Vector2.Zero, (sum, s) => sum + s.Centre) / segments.Count;
        var reach = segments.Max(s => Vector2.Distance(s.Centre, middle) + s.HalfSize.Length());
        var before = Snapshot(line, cakes);
        var deepest = cakes.Select(_ => float.NegativeInfinity).ToArray();
        for (int frame = 0, framesAfterHit = 0; frame < 240 && framesAfterHit < 30; frame++)
        {
            if (hasHit()) framesAfterHit++;
            scene.Engine.Step();
            var after = Snapshot(line, cakes);
            for (var i = 0; i < cakes.Count; i++)
            {
                var gapBefore = Vector2.Distance(before.Cakes[i], WorldPoint(middle, before));
                var gapAfter = Vector2.Distance(after.Cakes[i], WorldPoint(middle, after));
                var motion = Vector2.Distance(after.Cakes[i] - before.Cakes[i], after.LinePosition - before.LinePosition)
                    + reach * MathF.Abs(after.LineRadians - before.LineRadians);
                // Far from the line at both ends of the step, even allowing for the whole step's motion: nothing to slice.
                if (MathF.Min(gapBefore, gapAfter) - motion > reach + CakeRadius) continue;
                var slices = Math.Max(1, (int)MathF.Ceiling(motion / SliceMotion));
                var fromInLine = Rotate(before.Cakes[i] - before.LinePosition, -before.LineRadians);
                var toInLine = Rotate(after.Cakes[i] - after.LinePosition, -after.LineRadians);
                foreach (var segment in segments)
                {
                    var near = MathF.Min(Vector2.Distance(fromInLine, segment.Centre), Vector2.Distance(toInLine, segment.Centre));
                    if (near - motion > segment.HalfSize.Length() + CakeRadius) continue;
                    for (var slice = 1; slice <= slices; slice++)
                    {
                        var t = (float)slice / slices;
                        var linePosition = Vector2.Lerp(before.LinePosition, after.LinePosition, t);
                        var lineRadians = float.Lerp(before.LineRadians, after.LineRadians, t);
                        var centre = Vector2.Lerp(before.Cakes[i], after.Cakes[i], t);
                        deepest[i] = MathF.Max(deepest[i], CakeRadius - segment.SignedDistance(Rotate(centre - linePosition, -lineRadians)));
                    }
                }
            }
            before = after;
        }
        return deepest;

        static Vector2 WorldPoint(Vector2 inLine, (Vector2 LinePosition, float LineRadians, Vector2[] Cakes) pose) =>
            pose.LinePosition + Rotate(inLine, pose.LineRadians);
    }

    private static (Vector2 LinePosition, float LineRadians, Vector2[] Cakes) Snapshot(Rigidbody2D line, IReadOnlyList<Rigidbody2D> cakes) =>
        (line.Position, line.Rotation * MathF.PI / 180, cakes.Select(c => c.Position).ToArray());

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private readonly record struct Segment(Vector2 Centre, float Radians, Vector2 HalfSize)
    {
        /// <summary>From a point in the line's frame to this box: positive outside, negative inside.</summary>
        public float SignedDistance(Vector2 point)
        {
            var local = Rotate(point - Centre, -Radians);
            var d = new Vector2(MathF.Abs(local.X) - HalfSize.X, MathF.Abs(local.Y) - HalfSize.Y);
            return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0);
        }
    }

    /// <summary>Drops, how many touched their target, how many passed through, and the deepest contact of the others.</summary>
    private readonly record struct DropStats(int Drops, int Hits, int PassedThrough, float DeepestContact)
    {
        public DropStats Add(float deepest, bool hit) => new(
            Drops + 1,
            Hits + (hit ? 1 : 0),
            PassedThrough + (deepest > PassedThroughDepth ? 1 : 0),
            deepest > PassedThroughDepth ? DeepestContact : MathF.Max(DeepestContact, deepest));
    }

    /// <summary>On a cake: counts the contacts that began with the line.</summary>
    private sealed class HitLog : Component, ICollisionEnter2D
    {
        private Rigidbody2D line = null!;

        public int Count { get; private set; }

        public static HitLog On(Rigidbody2D cake, Rigidbody2D line)
        {
            var log = cake.AddComponent<HitLog>();
            log.line = line;
            return log;
        }

        public void OnCollisionEnter2D(Collision2D collision)
        {
            if (collision.Other.AttachedRigidbody == line) Count++;
        }
    }
}
