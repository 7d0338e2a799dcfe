using Sketchfall.Platform.Curves;
using Xunit;

namespace Sketchfall.Tests.Platform.Curves;

public sealed class AnimationCurveTests
{
    /// <summary>Flat at both keys: the smoothstep from 10 to 30 over 1..3.</summary>
    private static readonly AnimationCurve Ease = new(new Keyframe(3, 30), new Keyframe(1, 10));

    [Theory]
    [InlineData(-5, 10)] // before the first key: held
    [InlineData(1, 10)]
    [InlineData(1.5f, 13.125f)] // 10 + 20 · (3s² − 2s³) with s = 0.25
    [InlineData(2, 20)]
    [InlineData(2.5f, 26.875f)]
    [InlineData(3, 30)]
    [InlineData(99, 30)] // after the last key: held
    public void Flat_tangents_ease_in_and_out_between_keys_given_in_any_order(float time, float expected) =>
        Assert.Equal(expected, Ease.Evaluate(time), 4);

    [Fact]
    public void Tangents_shape_the_segment_and_matching_slopes_make_a_straight_line()
    {
        // Slope 2 at both ends of a rise of 2 over 1: the Hermite curve is the straight line itself.
        var line = new AnimationCurve(new Keyframe(0, 0, 2, 2), new Keyframe(1, 2, 2, 2));
        Assert.Equal(0.5f, line.Evaluate(0.25f), 5);
        Assert.Equal(1.5f, line.Evaluate(0.75f), 5);

        // A steep start rises far above the straight line early: h10 · out + h01 · 2 = 0.140625 · 8 + 0.15625 · 2.
        var steep = new AnimationCurve(new Keyframe(0, 0, 0, 8), new Keyframe(1, 2));
        Assert.Equal(1.4375f, steep.Evaluate(0.25f), 4);

        // A segment spanning 4 time units scales the tangents by its length: h10 · 4 · 1 at its middle.
        var wide = new AnimationCurve(new Keyframe(0, 0, 0, 1), new Keyframe(4, 0));
        Assert.Equal(0.5f, wide.Evaluate(2), 4);
    }

    [Fact]
    public void Three_keys_use_the_segment_around_the_time_and_an_infinite_tangent_holds_the_value()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 10, 0, float.PositiveInfinity), new Keyframe(2, 50));
        Assert.Equal(5, curve.Evaluate(0.5f), 4);
        Assert.Equal(10, curve.Evaluate(1.7f), 4);
        Assert.Equal(50, curve.Evaluate(2), 4);
    }

    [Fact]
    public void An_empty_curve_is_zero_and_one_key_holds_everywhere()
    {
        Assert.Equal(0, new AnimationCurve().Evaluate(3));
        Assert.Equal(7, new AnimationCurve(new Keyframe(1, 7)).Evaluate(-100));
        Assert.Equal(7, new AnimationCurve(new Keyframe(1, 7)).Evaluate(float.NaN));
    }

    [Fact]
    public void Keys_sharing_a_time_or_without_a_finite_value_are_refused_with_the_time_named()
    {
        var twice = Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(0.5f, 1), new Keyframe(0.5f, 2)));
        Assert.Contains("0.5", twice.Message);
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(0, float.NaN)));
    }
}
