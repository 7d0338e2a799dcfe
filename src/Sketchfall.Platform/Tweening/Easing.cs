/*
 * Maps linear progress to eased progress, as a tween does each time it advances. Evaluate clamps
 * the time and picks a formula by Ease; back, elastic and bounce curves go to helpers. Only one
 * direction of those is written out in full: the opposite one is its mirror, 1 - f(1 - t), and the
 * elastic and bounce in-out forms join two half-size copies at 0.5. The code keeps no state.
 */
namespace Sketchfall.Platform.Tweening;

/// <summary>
/// Robert Penner's easing equations over normalised time t in [0, 1]. The back curves take the overshoot
/// as their parameter (1.70158 is the classic amount); the elastic curves take amplitude and period.
/// </summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>
    /// The overshoot argument doubles as the amplitude of the elastic curves, and period matters to
    /// those alone. The exponential cases test the exact ends because 2^-10 is about 0.001, not 0,
    /// and would leave a small jump there.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f,
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => 1f - MathF.Pow(1f - t, 5f),
            Ease.InOutQuint => t < 0.5f ? 16f * t * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 5f) / 2f,
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t == 0f ? 0f : t == 1f ? 1f : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f,
            Ease.InElastic => InElastic(t, overshoot, period),
            Ease.OutElastic => 1f - InElastic(1f - t, overshoot, period),
            Ease.InOutElastic => t < 0.5f ? InElastic(2f * t, overshoot, period) / 2f : 1f - InElastic(2f - 2f * t, overshoot, period) / 2f,
            Ease.InBack => InBack(t, overshoot),
            Ease.OutBack => 1f - InBack(1f - t, overshoot),
            Ease.InOutBack => InOutBack(t, overshoot),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease)),
        };
    }

    /// <summary>
    /// Dips below 0 before rising: t = 0.5 with s = 1.70158 gives 0.25 * (1.35079 - 1.70158), about
    /// -0.088.
    /// </summary>
    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float InOutBack(float t, float s)
    {
        var s2 = s * 1.525f;
        // Time is doubled so that each half spans one unit; both halves give 0.5 where they meet.
        t *= 2f;
        if (t < 1f) return 0.5f * (t * t * ((s2 + 1f) * t - s2));
        t -= 2f;
        return 0.5f * (t * t * ((s2 + 1f) * t + s2) + 2f);
    }

    private static float InElastic(float t, float amplitude, float period)
    {
        // The sine formula is not exactly 0 at the start, so both ends are returned as they are.
        if (t == 0f || t == 1f) return t;
        // A period of zero or less selects 0.3.
        var p = period > 0f ? period : 0.3f;
        var a = amplitude;
        float s;
        if (a < 1f)
        {
            // An amplitude below 1 could not reach the end value, and Asin(1 / a) would be NaN, so
            // it is raised to 1 with the matching quarter-period shift.
            a = 1f;
            s = p / 4f;
        }
        else
        {
            // This shift makes a * sin(s * 2π / p) equal 1, so the curve arrives at 1 when t does.
            s = p / (2f * MathF.PI) * MathF.Asin(1f / a);
        }
        t -= 1f;
        return -(a * MathF.Pow(2f, 10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / p));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Four parabolas that touch 1 where they meet, since n = d * d. The assignments below
        // shift t before its second use: t = 0.5 becomes -1/22, giving 0.015625 + 0.75 = 0.765625.
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
