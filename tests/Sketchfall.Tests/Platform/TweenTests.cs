/*
 * Checks the easing curves as plain functions and the tweens that move transforms through the
 * engine. The curve tests call Easing.Evaluate directly, with no engine. The tween tests step an
 * EngineFixture frame by frame and look at the transform and at whether the completion callback
 * ran.
 */
using System.Numerics;
using Sketchfall.Platform.Tweening;
using Xunit;

namespace Sketchfall.Tests.Platform;

public class TweenTests
{
    public static TheoryData<Ease> AllEases()
    {
        // Read from the enum, so a newly added ease is tested without a change here.
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Theory]
    [InlineData(0.7f)]
    [InlineData(1.70158f)]
    public void Back_curves_overshoot_by_their_parameter(float overshoot)
    {
        // Samples in steps of 0.01; that need not hit the peak itself, but is fine enough to find
        // a value beyond the end.
        var outPeak = Enumerable.Range(0, 101).Select(i => Easing.Evaluate(Ease.OutBack, i / 100f, overshoot)).Max();
        var inDip = Enumerable.Range(0, 101).Select(i => Easing.Evaluate(Ease.InBack, i / 100f, overshoot)).Min();
        Assert.True(outPeak > 1f);
        Assert.True(inDip < 0f);
        // Penner's in-back: t^2((s+1)t - s) has its minimum at t = 2s / (3(s+1)).
        var t = 2 * overshoot / (3 * (overshoot + 1));
        // For an overshoot of 1.70158, t is about 0.42 and the dip about -0.1.
        Assert.Equal(t * t * ((overshoot + 1) * t - overshoot), Easing.Evaluate(Ease.InBack, t, overshoot), 4);
    }

    [Fact]
    public void A_local_y_tween_reaches_its_end_over_its_duration_then_completes_once()
    {
        var f = new EngineFixture();
        var go = f.Create("mover");
        go.Transform.LocalPosition = new Vector3(2, -30, 1);
        var completions = 0;
        go.Transform.TweenLocalY(0, 1.2f).SetEase(Ease.OutBack, 0.7f).OnComplete(() => completions++);
        // 1.2 seconds is 72 frames, so the tween has one to go. The five steps after this run past
        // the end and would expose a second completion.
        f.Engine.Step(71);
        Assert.Equal(0, completions);
        f.Engine.Step(5);
        Assert.Equal(1, completions);
        // X and Z must be untouched, and Y exactly 0 although the curve overshoots on the way.
        Assert.Equal(new Vector3(2, 0, 1), go.Transform.LocalPosition);
    }

    [Fact]
    public void Killing_a_transforms_tweens_stops_them_without_completion()
    {
        var f = new EngineFixture();
        var go = f.Create("mover");
        var completed = false;
        go.Transform.TweenScale(Vector3.Zero, 1f).OnComplete(() => completed = true);
        f.Engine.Step(10);
        Assert.Equal(1, go.Transform.KillTweens());
        // Taken part way through the tween: killing must leave the scale where it is, neither
        // finishing nor undoing it.
        var scale = go.Transform.LocalScale;
        f.Engine.Step(100);
        Assert.False(completed);
        Assert.Equal(scale, go.Transform.LocalScale);
    }
}
