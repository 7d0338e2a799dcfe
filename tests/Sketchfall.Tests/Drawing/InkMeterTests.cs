/*
 * Checks how the HUD's ink meter turns a drawn length into stars, a filling bar and an overrun
 * bar. Each case boots the lab level, gives the meter a hint path, writes lineLength directly in
 * place of a real stroke, and steps the game. The results are read only after that step, because
 * the new ink has to pass through a frame before it is asserted on.
 */
using Sketchfall.Drawing;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.Drawing;

public class InkMeterTests
{
    /// <summary>
    /// Ink is judged as a ratio to the hint: under 1.2 keeps three stars, from 1.2 two, from 1.5
    /// one, so 11.99 and 12 fall on either side of a step. The bar shows ink / 10 capped at 1: 5
    /// gives 0.5, 40 still gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, 0f)]
    [InlineData(10f, 3, 1f)]
    [InlineData(11.99f, 3, 1f)]
    [InlineData(12f, 2, 1f)]
    [InlineData(14.99f, 2, 1f)]
    [InlineData(15f, 1, 1f)]
    [InlineData(40f, 1, 1f)]
    [InlineData(5f, 3, 0.5f)]
    public void Stars_and_bar_against_a_hint_ten_units_long(float ink, int stars, float fill)
    {
        using var game = Lab.Start();
        var meter = MeterWithTenUnitHint(game);
        meter.lineLength = ink;
        game.Step();
        Assert.Equal(stars, meter.StarCount);
        Assert.Equal(stars, game.Controller.currentEarnedStars);
        Assert.Equal(fill, meter.filler.FillAmount, 3);
        Assert.Equal(stars >= 2, meter.star2.GameObject.ActiveSelf);
        Assert.Equal(stars == 3, meter.star3.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hint_of_no_length_gives_a_full_bar_and_one_star()
    {
        using var game = Lab.Start();
        var meter = ProgressUI.Instance;
        var hint = game.Engine.CreateObject("Dot").AddComponent<Sketchfall.Platform.Rendering.LineRenderer>();
        // A single point spans no distance, so there is no ratio to take; any ink then counts as
        // far past the hint.
        hint.SetPositions(new[] { new System.Numerics.Vector3(1, 1, 0) });
        meter.SetHint(hint);
        meter.lineLength = 0.5f;
        game.Step();
        Assert.Equal(1, meter.StarCount);
        Assert.Equal(1f, meter.filler.FillAmount);
    }

    /// <summary>Ink for a hint ten units long, and the notch the bar's front should reach (none: still below the hint).</summary>
    [Theory]
    [InlineData(9f, null)]
    [InlineData(12f, "Mark1.2")]
    [InlineData(15f, "Mark1.5")]
    public void The_bar_runs_on_past_the_hint_and_reaches_each_notch_as_its_star_is_lost(float ink, string? notch)
    {
        using var game = Lab.Start();
        var meter = MeterWithTenUnitHint(game);
        meter.lineLength = ink;
        game.Step(2);
        var overrun = meter.overrunFiller!;
        if (notch == null)
        {
            Assert.Equal(0f, overrun.FillAmount);
            Assert.Equal(0.9f, meter.filler.FillAmount, 3);
            return;
        }
        var nodes = game.App.Events.Layout.Nodes;
        var bar = nodes.Single(n => n.GameObject == overrun.GameObject).ScreenRect;
        // The parent is matched as well as the name, so the notch is the one beside this overrun
        // bar.
        var mark = nodes.Single(n => n.GameObject.Name == notch && n.GameObject.Transform.Parent == overrun.Transform.Parent).ScreenRect;
        var fill = nodes.Single(n => n.GameObject == meter.filler.GameObject).ScreenRect;
        Assert.Equal(fill.XMax, bar.X, 2);
        Assert.Equal(mark.X + mark.Width / 2, bar.X + bar.Width * overrun.FillAmount, 1);
    }

    /// <summary>The HUD's meter, given a hint path ten units long (a 6-8-10 triangle's long side).</summary>
    private static ProgressUI MeterWithTenUnitHint(TestGame game)
    {
        var meter = ProgressUI.Instance;
        var hint = game.Engine.CreateObject("TestHint").AddComponent<Sketchfall.Platform.Rendering.LineRenderer>();
        hint.SetPositions(new[] { new System.Numerics.Vector3(0, 0, 0), new System.Numerics.Vector3(6, 8, 0) });
        meter.SetHint(hint);
        return meter;
    }
}
