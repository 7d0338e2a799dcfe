using System.Numerics;

namespace Sketchfall.Play;

/// <summary>
/// Whether a released attempt still gets anywhere. A cake eaten, or an uneaten cake nearer the cat's mouth than
/// it has been all attempt by a clear step, is progress; an attempt without progress for a while has stalled,
/// however much keeps swinging, bouncing, circling or crawling on screen. And however it goes, an attempt has
/// had its chance after <see cref="MaxSeconds"/>: every level's solution wins in well under half of that.
/// </summary>
public sealed class ProgressWatch
{
    /// <summary>How much nearer the mouth a cake must come to count as progress, in world units: about a cake's width.</summary>
    public const float Step = 1f;

    /// <summary>Game seconds without progress after which the attempt has stalled.</summary>
    public const double StallSeconds = 10;

    /// <summary>Game seconds after the release at which an attempt has stalled, progress or not.</summary>
    public const double MaxSeconds = 45;

    private readonly Dictionary<LiveElement, float> nearest = new();
    private readonly double releasedAt;
    private double lastProgress;
    private int eaten;

    public ProgressWatch(double releasedAt)
    {
        this.releasedAt = releasedAt;
        lastProgress = releasedAt;
    }

    /// <summary>Notes the cakes at <paramref name="now"/>; true when nothing has made progress for the stall time.</summary>
    public bool HasStalled(IReadOnlyList<LiveElement> elements, Vector2 mouth, double now)
    {
        var eatenNow = 0;
        foreach (var element in elements)
        {
            if (!element.isCollectable) continue;
            if (element.isEaten)
            {
                eatenNow++;
                continue;
            }
            var position = element.rigidBody.Position;
            var distance = Vector2.Distance(position, mouth);
            if (!nearest.TryGetValue(element, out var best))
            {
                nearest[element] = distance;
            }
            else if (distance <= best - Step)
            {
                nearest[element] = distance;
                lastProgress = now;
            }
        }
        if (eatenNow > eaten) lastProgress = now;
        eaten = eatenNow;
        return now - lastProgress >= StallSeconds || now - releasedAt >= MaxSeconds;
    }
}
