/*
 * Checks how AspectCurveChanger turns the screen's width divided by its height into a position,
 * through real engine steps. Each test sets a screen size, steps the engine and reads where the
 * transform or rectangle ended up; nothing is expected to move before the step. The tests share
 * one curve and mostly use 1536x2048, whose ratio of 0.75 is the curve's last key and so gives
 * exactly 120.
 */
using System.Numerics;
using Sketchfall.Platform.Curves;
using Sketchfall.Platform.UI;
using Sketchfall.Tests.Platform;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public sealed class AspectCurveChangerTests
{
    /// <summary>0 at 9:16 and below, rising to 120 at 3:4.</summary>
    private static readonly AnimationCurve Curve = new(new Keyframe(0.5625f, 0), new Keyframe(0.75f, 120));

    [Fact]
    public void Local_position_mode_sets_y_from_the_aspect_and_keeps_x_and_z()
    {
        var world = new EngineFixture();
        // The mode is left unset here, so the test also pins local position as the default mode.
        var changer = world.Create("Thing").AddComponent<AspectCurveChanger>();
        changer.aspectConfig = Curve;
        changer.Transform.LocalPosition = new Vector3(3, 7, -2);
        world.Engine.Input.SetScreenSize(1536, 2048);

        world.Engine.Step();

        Assert.Equal(new Vector3(3, 120, -2), changer.Transform.LocalPosition);
    }

    [Fact]
    public void Anchored_and_top_offset_modes_move_the_rectangle_as_named()
    {
        var world = new EngineFixture();
        var anchored = Changer(world, AspectCurveChanger.Mode.AnchoredPosY);
        var top = Changer(world, AspectCurveChanger.Mode.OffsetTop);
        var topRect = top.GetComponent<UIRect>()!;
        topRect.Stretch();
        var parent = new Rect(0, 0, 540, 960);
        // Resolved before the step and against a fixed parent, so the later comparison shows only
        // what the component did to the edges.
        var before = topRect.Resolve(parent);
        world.Engine.Input.SetScreenSize(1536, 2048);

        world.Engine.Step();

        // Only y comes from the curve, 120 in place of the helper's 9; x keeps its 5.
        Assert.Equal(new Vector2(5, 120), anchored.GetComponent<UIRect>()!.AnchoredPosition);
        // The top edge moves up by the value; the bottom and the sides stay.
        var after = topRect.Resolve(parent);
        Assert.Equal((before.X, before.Y, before.Width), (after.X, after.Y, after.Width));
        Assert.Equal(before.YMax + 120, after.YMax, 3);
    }

    [Fact]
    public void It_applies_once_on_a_steady_screen_and_again_after_either_side_changes()
    {
        var world = new EngineFixture();
        var changer = Changer(world, AspectCurveChanger.Mode.AnchoredPosY);
        var rect = changer.GetComponent<UIRect>()!;
        world.Engine.Input.SetScreenSize(1536, 2048);
        world.Engine.Step();
        Assert.Equal(120, rect.AnchoredPosition.Y);

        // Moved by someone else on a screen that does not change: left alone.
        rect.AnchoredPosition = new Vector2(5, -1);
        world.Engine.Step(3);
        Assert.Equal(-1, rect.AnchoredPosition.Y);

        // 0.66 is s = 0.52 along the eased segment: 120 · (3s² − 2s³).
        (int Width, int Height, float Y)[] resizes = [(540, 960, 0), (1320, 1760, 120), (1320, 2000, 63.598f)];
        // The ratios are 0.5625, 0.75 and 0.66. The last resize keeps the width at 1320 and
        // changes the height alone, which must be enough to apply the curve again.
        foreach (var (width, height, y) in resizes)
        {
            world.Engine.Input.SetScreenSize(width, height);
            world.Engine.Step();
            Assert.Equal(y, rect.AnchoredPosition.Y, 2);
        }
    }

    [Fact]
    public void A_mode_outside_the_table_or_without_a_rectangle_changes_nothing()
    {
        var world = new EngineFixture();
        // No named mode has the value 7; the step must neither throw nor touch the rectangle.
        var unknown = Changer(world, (AspectCurveChanger.Mode)7);
        var bare = world.Create("Bare").AddComponent<AspectCurveChanger>();
        bare.aspectConfig = Curve;
        // OffsetTop works on a UIRect, and this object has none, so its transform must stay at the
        // origin.
        bare.currentMode = AspectCurveChanger.Mode.OffsetTop;
        world.Engine.Input.SetScreenSize(1536, 2048);

        world.Engine.Step();

        Assert.Equal(new Vector2(5, 9), unknown.GetComponent<UIRect>()!.AnchoredPosition);
        Assert.Equal(Vector3.Zero, bare.Transform.LocalPosition);
    }

    /// <summary>
    /// Builds an object whose rectangle starts at (5, 9). Neither number is a value the tests
    /// expect from the curve, so an untouched coordinate can be told from a written one.
    /// </summary>
    private static AspectCurveChanger Changer(EngineFixture world, AspectCurveChanger.Mode mode)
    {
        var holder = world.Create(mode.ToString());
        var rect = holder.AddComponent<UIRect>();
        rect.AnchoredPosition = new Vector2(5, 9);
        var changer = holder.AddComponent<AspectCurveChanger>();
        changer.aspectConfig = Curve;
        changer.currentMode = mode;
        return changer;
    }
}
