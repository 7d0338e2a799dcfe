/*
 * Checks and sorts the keys once at construction, so that Evaluate only has to find the pair
 * around a time and let Segment blend them. Key times stay strictly ascending, which both the
 * search and the division by the span rely on.
 */
namespace Sketchfall.Platform.Curves;

/// <summary>
/// A keyframed float curve, evaluated between neighbouring keys as a cubic Hermite spline; before the first
/// key and after the last it holds their values. A curve with no keys is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys)
        {
            if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
                throw new ArgumentException($"A curve key needs a finite time and value, not ({key.Time}, {key.Value}).", nameof(keys));
        }
        // Sorting into a new array also keeps later changes to the caller's array out of the
        // curve.
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        for (var i = 1; i < this.keys.Length; i++)
        {
            if (this.keys[i].Time == this.keys[i - 1].Time)
                throw new ArgumentException($"Two curve keys share the time {this.keys[i].Time}; each time may have one key.", nameof(keys));
        }
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        // NaN fails the comparisons below, and a one-key curve would then be indexed past its end.
        if (float.IsNaN(time)) return keys[0].Value;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var next = 1;
        while (keys[next].Time < time) next++;
        return Segment(keys[next - 1], keys[next], time);
    }

    private static float Segment(Keyframe from, Keyframe to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent)) return from.Value;
        var span = to.Time - from.Time;
        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        // Tangents are slopes per unit of time, hence the span factor. From (0, 0) to (2, 10) with
        // flat tangents, time 1 gives s = 0.5, both value weights 0.5, and so 5.
        return (2 * s3 - 3 * s2 + 1) * from.Value
            + (s3 - 2 * s2 + s) * span * from.OutTangent
            + (-2 * s3 + 3 * s2) * to.Value
            + (s3 - s2) * span * to.InTangent;
    }
}
