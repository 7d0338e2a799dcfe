using System.Globalization;
using System.Numerics;
using Sketchfall.Play;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// The strokes that prove a level: its hint and a replay of it; twelve variants an imprecise hand would draw;
/// a short stroke that touches nothing; from pack 2 on the cheap probes; and seeded random strokes.
/// </summary>
internal static class StrokePlanner
{
    /// <summary>Game seconds within which the hint must win, the finish delay included.</summary>
    public const double HintSeconds = 20;

    /// <summary>First level whose pack is expected to resist the cheap probes.</summary>
    public const int FirstProbedLevel = 10;

    /// <summary>Random strokes use at most this much of the hint's ink.</summary>
    public const float RandomInkLimit = 1.5f;

    private const float VariantShift = 0.4f;
    private const float VariantTurnDegrees = 3f;
    private const float VariantScale = 0.05f;
    private static readonly string[] Compass = ["E", "NE", "N", "NW", "W", "SW", "S", "SE"];

    /// <summary>Long enough to be kept (four segments at the tracing pace), short enough to hold nothing up.</summary>
    private const float ShortStrokeLength = 2f;
    private const float FreeSpaceRoom = 0.5f;

    /// <summary>Probes: bars this far below each cake's bottom; walls this long, centred on a grid, where they are clear of solids.</summary>
    private static readonly float[] BarDrops = [0.5f, 1.5f, 3f, 5f];
    private static readonly float[] WallColumns = [-9f, -6f, -3f, 0f, 3f, 6f, 9f];
    private static readonly float[] WallRows = [-12f, -7f, -2f, 3f, 8f];
    private const float WallLength = 4f;
    private const float ProbeClearance = 0.3f;

    /// <summary>Random walks: steps of this length, turning by up to this many radians each step.</summary>
    private const float WalkStep = 0.5f;
    private const float WalkWobble = 0.05f;
    private const float PieceTurn = MathF.PI / 2;
    private const int MaxPieces = 3;
    private const float MinRandomInk = 0.5f;
    private const int MaxWalkSteps = 1000;

    /// <summary>Game seconds after the lift that a variant may take: the hint's time less the finish delay it does not wait for.</summary>
    private const double VariantSeconds = HintSeconds - 3;

    /// <summary>Enough for a cake to fall the whole view, roll and settle; the fail check ends most attempts far sooner.</summary>
    private const double ProbeSeconds = 12;

    private const double RandomSeconds = 10;

    public static List<PlannedStroke> Plan(LevelSpace space, int level, int randomStrokes, int seed)
    {
        var strokes = new List<PlannedStroke>
        {
            new(StrokeRole.Hint, "hint", space.Hint, HintSeconds),
            new(StrokeRole.Replay, "hint replayed", space.Hint, HintSeconds),
        };
        strokes.AddRange(Variants(space.Hint));
        if (FreeSpaceStroke(space) is { } free) strokes.Add(free);
        if (level >= FirstProbedLevel) strokes.AddRange(Probes(space));
        strokes.AddRange(RandomWalks(space, randomStrokes, new Random(unchecked(seed * 1_000_003 + level))));
        return strokes;
    }

    private static IEnumerable<PlannedStroke> Variants(IReadOnlyList<Vector2> hint)
    {
        var min = hint.Aggregate(Vector2.Min);
        var max = hint.Aggregate(Vector2.Max);
        var centre = (min + max) / 2;
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4;
            var shift = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * VariantShift;
            yield return Variant($"shifted {Compass[k]}", hint.Select(p => p + shift));
        }
        foreach (var degrees in new[] { VariantTurnDegrees, -VariantTurnDegrees })
        {
            var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, centre);
            yield return Variant($"turned {degrees:+0;-0}°", hint.Select(p => Vector2.Transform(p, turn)));
        }
        foreach (var factor in new[] { 1 + VariantScale, 1 - VariantScale })
        {
            yield return Variant($"scaled {factor.ToString("0.00", CultureInfo.InvariantCulture)}", hint.Select(p => centre + (p - centre) * factor));
        }
    }

    private static PlannedStroke Variant(string label, IEnumerable<Vector2> points) => new(StrokeRole.Variant, label, points.ToList(), VariantSeconds);

    /// <summary>
    /// A short level stroke as low as there is room for one with nothing beneath it: it falls out of the view at
    /// once and touches nothing, so if the level still wins, its cakes fall in by themselves.
    /// </summary>
    private static PlannedStroke? FreeSpaceStroke(LevelSpace space)
    {
        var area = LevelSpace.PlayArea;
        var half = new Vector2(ShortStrokeLength / 2, 0);
        var below = new Vector2(0, area.Y - LevelContract.ViewHalfExtent.Y * 2);
        for (var y = area.Y; y <= area.YMax; y += 0.5f)
        {
            (Vector2 Centre, float Room)? best = null;
            for (var x = area.X + half.X; x <= area.XMax - half.X; x += 0.5f)
            {
                var centre = new Vector2(x, y);
                var room = space.Clearance(centre - half, centre + half);
                if (room < FreeSpaceRoom) continue;
                var fall = MathF.Min(space.Clearance(centre - half, new Vector2(centre.X - half.X, below.Y)), space.Clearance(centre + half, new Vector2(centre.X + half.X, below.Y)));
                if (fall < FreeSpaceRoom) continue;
                if (best == null || room > best.Value.Room) best = (centre, room);
            }
            if (best is { } found) return new PlannedStroke(StrokeRole.FreeSpace, $"short stroke at {Format(found.Centre)}", [found.Centre - half, found.Centre + half], ProbeSeconds);
        }
        return null;
    }

    private static IEnumerable<PlannedStroke> Probes(LevelSpace space)
    {
        foreach (var cake in space.Cakes)
        {
            var halfBar = cake.Radius + 0.6f;
            foreach (var drop in BarDrops)
            {
                var y = cake.Centre.Y - cake.Radius - drop;
                var a = new Vector2(cake.Centre.X - halfBar, y);
                var b = new Vector2(cake.Centre.X + halfBar, y);
                if (LevelSpace.InPlayArea(a) && LevelSpace.InPlayArea(b))
                {
                    yield return new PlannedStroke(StrokeRole.Probe, $"bar {Number(drop)} under {cake.Name}", [a, b], ProbeSeconds);
                }
            }
            var start = cake.Centre - new Vector2(0, cake.Radius + 0.4f);
            yield return new PlannedStroke(StrokeRole.Probe, $"segment {cake.Name} to the mouth", [start, space.Mouth + new Vector2(0, 0.6f)], ProbeSeconds);
        }
        foreach (var x in WallColumns)
        {
            foreach (var y in WallRows)
            {
                var a = new Vector2(x, y - WallLength / 2);
                var b = new Vector2(x, y + WallLength / 2);
                if (space.Clearance(a, b) < ProbeClearance) continue;
                yield return new PlannedStroke(StrokeRole.Probe, $"wall at {Format(new Vector2(x, y))}", [a, b], ProbeSeconds);
            }
        }
    }

    /// <summary>
    /// Strokes a hurried player might try: one to three nearly straight pieces, each turning from the last by up to
    /// a right angle, started in free space near a cake, the mouth or a solid, with up to 1.5× the hint's ink.
    /// </summary>
    private static IEnumerable<PlannedStroke> RandomWalks(LevelSpace space, int count, Random random)
    {
        var landmarks = space.Cakes.Select(c => c.Centre).Append(space.Mouth).Concat(space.Landmarks).ToList();
        var hintLength = space.HintLength;
        for (var i = 0; i < count; i++)
        {
            var start = FreeStart(space, landmarks, random);
            var ink = hintLength * (MinRandomInk + (RandomInkLimit - MinRandomInk) * random.NextSingle());
            var pieces = 1 + random.Next(MaxPieces);
            var points = new List<Vector2> { start };
            var heading = random.NextSingle() * MathF.Tau;
            var drawn = 0f;
            for (var piece = 0; piece < pieces; piece++)
            {
                if (piece > 0) heading += (random.NextSingle() * 2 - 1) * PieceTurn;
                var pieceEnd = ink * (piece + 1) / pieces;
                for (var steps = 0; drawn + WalkStep <= pieceEnd && steps < MaxWalkSteps; steps++)
                {
                    heading += (random.NextSingle() * 2 - 1) * WalkWobble;
                    var next = points[^1] + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * WalkStep;
                    if (!LevelSpace.InPlayArea(next))
                    {
                        heading += MathF.PI;
                        continue;
                    }
                    points.Add(next);
                    drawn += WalkStep;
                }
            }
            if (points.Count < 2) points.Add(start + new Vector2(WalkStep, 0));
            yield return new PlannedStroke(StrokeRole.Random, $"random stroke {i + 1}", points, RandomSeconds);
        }
    }

    private static Vector2 FreeStart(LevelSpace space, List<Vector2> landmarks, Random random)
    {
        var fallback = Vector2.Zero;
        for (var tries = 0; tries < 64; tries++)
        {
            var near = landmarks[random.Next(landmarks.Count)];
            var angle = random.NextSingle() * MathF.Tau;
            var candidate = near + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (1f + 3f * random.NextSingle());
            if (!LevelSpace.InPlayArea(candidate)) continue;
            fallback = candidate;
            if (space.Clearance(candidate, candidate) >= ProbeClearance) return candidate;
        }
        return fallback;
    }

    private static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    private static string Format(Vector2 p) => $"({Number(p.X)}, {Number(p.Y)})";
}
