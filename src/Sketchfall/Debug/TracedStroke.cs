using System.Numerics;

namespace Sketchfall.Debug;

/// <summary>A stroke through given world points at the bots' steady pace: held from the first frame, lifted after the last point.</summary>
public sealed class TracedStroke : IPointerScript
{
    private readonly List<Vector2> trace;

    public TracedStroke(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 2) throw new ArgumentException("A stroke needs at least 2 points.", nameof(points));
        trace = PointerTrace.Through(points);
    }

    /// <summary>The frame of the lift, one after the last point.</summary>
    public int LastFrame => trace.Count;

    public PointerSample? At(int frame) =>
        frame < trace.Count ? new PointerSample(trace[frame], Held: true) : new PointerSample(trace[^1], Held: false);
}
