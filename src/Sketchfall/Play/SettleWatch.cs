using System.Numerics;

namespace Sketchfall.Play;

/// <summary>
/// Whether a body has stayed within a small circle for a while. A body that creeps, jitters on a slope or spins
/// in place may never drop below the rest speed, yet a player sees it lying still.
/// </summary>
public sealed class SettleWatch
{
    /// <summary>Radius of the circle a settled body stays in, in world units: a sliver of a cake.</summary>
    public const float Radius = 0.1f;

    /// <summary>Game seconds a body must stay in its circle to count as at rest.</summary>
    public const double Seconds = 3;

    private Vector2 anchor;
    private double since = double.NaN;

    /// <summary>Notes where the body is at <paramref name="now"/>; true once it has stayed within the circle for the settling time.</summary>
    public bool IsSettled(Vector2 position, double now)
    {
        if (double.IsNaN(since) || Vector2.DistanceSquared(position, anchor) > Radius * Radius)
        {
            anchor = position;
            since = now;
            return false;
        }
        return now - since >= Seconds;
    }
}
