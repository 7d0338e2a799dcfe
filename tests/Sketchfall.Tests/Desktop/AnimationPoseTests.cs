/*
 * Checks the maths of the sprite poses without drawing anything: SpritePose.Apply must keep the
 * bottom middle of a sprite fixed, idles must be at rest at the moments the title switches them,
 * and clips must not stretch a sprite past SpritePose.Headroom. AnimationPoses picks the pose for
 * an idle or a clip at a given time, and is told by the Painted predicate which sprite keys have a
 * picture.
 */
using Microsoft.Xna.Framework;
using Sketchfall.Desktop.Rendering;
using Xunit;

namespace Sketchfall.Tests.Desktop;

public sealed class AnimationPoseTests
{
    /// <summary>
    /// Stands in for the loaded art. There is an eating picture for the cat but none for the block,
    /// which the eat clip test relies on.
    /// </summary>
    private static readonly Func<string, bool> Painted = key => key is "cat" or "cat-eat" or "cat-blink";

    public static TheoryData<float, float, float, float> Bends => new()
    {
        { 1.1f, 0.9f, 0, 0 },
        { 1f, 1f, 7, 0 },
        { 0.94f, 1.12f, -7, 0.3f },
        { 1.05f, 0.95f, 12, 2f },
    };

    /// <summary>Squash and tilt turn about the middle of the sprite's bottom edge, so a sitting cat stays on its plank.</summary>
    [Theory]
    [MemberData(nameof(Bends))]
    public void BendingKeepsTheBottomMiddleInPlace(float scaleX, float scaleY, float tiltDegrees, float baseRadians)
    {
        var center = new Vector2(200, 300);
        var size = new Vector2(120, 100);
        var (posedCenter, posedSize, posedRadians) = new SpritePose("cat", new Vector2(scaleX, scaleY), tiltDegrees, 0).Apply(center, size, baseRadians);

        // Half the height below the centre, turned with the sprite; Y grows downwards here. In the
        // first case the rest bottom is (200, 350), and the posed height of 90 means the centre
        // must move down to (200, 305).
        var restBottom = center + Rotate(new Vector2(0, size.Y / 2), baseRadians);
        var posedBottom = posedCenter + Rotate(new Vector2(0, posedSize.Y / 2), posedRadians);
        Assert.Equal(restBottom.X, posedBottom.X, 3);
        Assert.Equal(restBottom.Y, posedBottom.Y, 3);
        // The tilt must not change the size: only the scale does, 120 by 100 becoming 132 by 90 in
        // the first case.
        Assert.Equal(size * new Vector2(scaleX, scaleY), posedSize);
    }

    /// <summary>The title switches idles every two seconds and restarts the clip, so each idle must be at rest then.</summary>
    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    [InlineData("4")]
    public void IdlesAreAtRestWhereTheTitleSwitchesThem(string animation)
    {
        foreach (var time in new[] { 0f, 2f, 4f })
        {
            var pose = AnimationPoses.ForIdle("cat", animation, time, Painted);
            Assert.Equal("cat", pose.Sprite);
            Assert.Equal(1f, pose.Scale.X, 3);
            Assert.Equal(1f, pose.Scale.Y, 3);
            Assert.Equal(0f, pose.TiltDegrees, 3);
            Assert.Equal(0f, pose.Lift, 3);
        }
    }

    [Fact]
    public void IdlesMoveAndBlinkInBetween()
    {
        // Samples 0 to 1.99 seconds in steps of 0.01 for all four idles, 800 poses in all, so a
        // short blink is not missed.
        var poses = Enumerable.Range(0, 200).Select(i => i / 100f)
            .SelectMany(t => new[] { "1", "2", "3", "4" }.Select(a => (Animation: a, Pose: AnimationPoses.ForIdle("cat", a, t, Painted))))
            .ToList();
        Assert.Contains(poses, p => p.Animation == "1" && p.Pose.Sprite == "cat-blink");
        Assert.Contains(poses, p => p.Animation == "2" && MathF.Abs(p.Pose.TiltDegrees) > 3);
        Assert.Contains(poses, p => p.Animation == "4" && p.Pose.Lift > 0.08f);
        // Looks at the larger of the two scales, so one axis may be squashed below 0.9 as long as
        // the other makes up for it.
        Assert.All(poses, p => Assert.InRange(MathF.Max(p.Pose.Scale.X, p.Pose.Scale.Y), 0.9f, SpritePose.Headroom));
    }

    [Theory]
    [InlineData("cat", "eat", "cat-eat")]
    [InlineData("block", "eat", "block")]
    [InlineData("cat", "lick", "cat")]
    [InlineData("cat", null, "cat")]
    public void TheEatClipOpensTheMouthWhereThereIsAPictureForIt(string sprite, string? clip, string shown)
    {
        // Taken 0.2 seconds into a clip of 0.6. A sprite with no eating picture, another clip or
        // no clip at all keeps the sprite's own key.
        Assert.Equal(shown, AnimationPoses.ForClip(sprite, clip, 0.2f, 0.6f, Painted).Sprite);
    }

    [Theory]
    [InlineData("eat")]
    [InlineData("lick")]
    [InlineData("lick2")]
    public void ClipsStayWithinThePaintedHeadroom(string clip)
    {
        for (var t = 0f; t <= 0.6f; t += 0.01f)
        {
            var pose = AnimationPoses.ForClip("cat", clip, t, 0.6f, Painted);
            Assert.InRange(MathF.Max(pose.Scale.X, pose.Scale.Y), 0.85f, SpritePose.Headroom);
        }
    }

    /// <summary>
    /// The usual rotation about the origin: (0, 50) turned by a quarter circle becomes (-50, 0).
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
