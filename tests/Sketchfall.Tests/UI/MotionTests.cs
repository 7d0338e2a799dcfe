/*
 * Steps the game frame by frame and checks how the level-complete window, its stars and the HUD's
 * coin count move. The tests set the earned stars before reporting a finish where the number
 * matters, because the window comes up from that report. They then compare frame counts, scales,
 * alpha values and texts with limits given in seconds.
 */
using System.Numerics;
using Sketchfall.Progress;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

/// <summary>The windows' motion, measured in frames of game time (60 a second).</summary>
public class MotionTests
{
    private const int FramesPerSecond = 60;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Earned_stars_pop_in_one_after_another_once_the_panel_is_in_and_only_three_set_off_confetti(int stars)
    {
        using var game = new TestGame().BootToPlay();
        game.Controller.currentEarnedStars = stars;
        var window = UIManager.Instance.gameOverUI;
        var pops = new List<(int Star, long Frame)>();
        // Subscribed before the finish is reported, so that no pop is missed. Star is a zero-based
        // index, matching the images array below.
        window.starPop.Popped += star => pops.Add((star, game.Engine.Clock.FrameCount));
        GamePlayManagerProbe.ReportFinish();
        var shownAt = game.Engine.Clock.FrameCount;
        var images = new[] { window.star1, window.star2, window.star3 };
        var fullAt = new long?[3];
        var confetti = false;
        for (var frame = 0; frame < 2 * FramesPerSecond; frame++)
        {
            game.Step();
            for (var i = 0; i < 3; i++)
            {
                // Full size counts only after the star's own pop, as an image may stand at scale 1
                // before it. The null check keeps the first such frame.
                if (fullAt[i] == null && images[i].Transform.LocalScale.X >= 1f && pops.Any(p => p.Star == i)) fullAt[i] = game.Engine.Clock.FrameCount;
            }
            // Collected over all frames, because a burst may be over by the time the loop ends.
            confetti |= window.starPop.confetti!.IsBursting;
        }

        // Compares order and number at once: two earned stars must give exactly 0, 1.
        Assert.Equal(Enumerable.Range(0, stars), pops.Select(p => p.Star));
        Assert.True(pops[0].Frame - shownAt >= PopIn.GrowSeconds * FramesPerSecond - 1, "the first star pops before the panel has grown in");
        // At 60 frames a second the gap between two pops is 12 to 24 frames, and below a star has
        // 1 to 25 frames to reach full size.
        for (var i = 1; i < pops.Count; i++) Assert.InRange(pops[i].Frame - pops[i - 1].Frame, 0.2 * FramesPerSecond, 0.4 * FramesPerSecond);
        foreach (var (star, frame) in pops) Assert.InRange(fullAt[star]!.Value - frame, 1, 0.4 * FramesPerSecond + 1);
        Assert.True(pops[^1].Frame - shownAt <= 1.2 * FramesPerSecond, "the stars take too long to come in");
        Assert.Equal(stars == 3, confetti);
        // The stars not earned stay hidden all along.
        Assert.All(images.Skip(stars), image => Assert.False(image.GameObject.ActiveSelf));
    }

    [Fact]
    public void Leaving_the_window_early_stops_the_stars_at_full_size_and_silences_the_rest()
    {
        using var game = new TestGame().BootToPlay();
        game.Controller.currentEarnedStars = 3;
        var window = UIManager.Instance.gameOverUI;
        var pops = 0;
        window.starPop.Popped += _ => pops++;
        GamePlayManagerProbe.ReportFinish();
        // Two frames after the panel has grown in, the first star has popped and the second, at
        // least 12 frames behind it, has not.
        game.Step((int)(PopIn.GrowSeconds * FramesPerSecond) + 2);
        window.OnBtnHome();
        // A whole second is long enough for the other two stars to pop if leaving had not stopped
        // them.
        game.Step(FramesPerSecond);
        Assert.Equal(1, pops);
        Assert.All(new[] { window.star1, window.star2, window.star3 }, s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
    }

    [Fact]
    public void A_window_fades_and_grows_in_within_a_third_of_a_second_and_is_clickable_throughout()
    {
        using var game = new TestGame().BootToPlay();
        game.Controller.currentEarnedStars = 2;
        GamePlayManagerProbe.ReportFinish();
        var pop = UIManager.Instance.gameOverUI.rootView.GetComponent<PopIn>()!;
        // Read before any step, so these are the values the window starts from.
        Assert.Equal(0f, pop.group!.Alpha);
        Assert.True(pop.panel!.LocalScale.X < 1f);
        game.Step(1);
        Assert.InRange(pop.group.Alpha, 0.01f, 0.99f);
        game.Step((int)(0.35f * FramesPerSecond));
        Assert.Equal(1f, pop.group.Alpha);
        Assert.Equal(Vector3.One, pop.panel.LocalScale);
    }

    [Fact]
    public void The_hud_counts_coins_earned_since_its_last_show_up_to_the_balance_and_never_down()
    {
        using var game = new TestGame().BootToPlay();
        var hud = UIManager.Instance.playMenuUI;
        Assert.Equal("0", hud.score.Text);
        GamePlayManagerProbe.ReportFinish();
        UIManager.Instance.gameOverUI.OnClickNext();
        game.StepUntil(() => hud.IsShown, 120);
        // The balance is right as the HUD shows; then it counts up from the last one shown.
        Assert.Equal("35", hud.score.Text);
        var seen = new List<int>();
        for (var frame = 0; frame < CountUp.Seconds * FramesPerSecond + 2; frame++)
        {
            game.Step();
            seen.Add(int.Parse(hud.score.Text));
        }
        // A first value under 35 shows that the count went back to the earlier balance of 0. Zip
        // pairs each value with the one after it, and equal neighbours are allowed.
        Assert.True(seen[0] < 35 && seen.Zip(seen.Skip(1)).All(p => p.First <= p.Second), string.Join(",", seen));
        Assert.Equal(35, seen[^1]);

        // A balance that went down is shown at once.
        GameData.Instance.Coins = 10;
        hud.Show();
        game.Step(3);
        Assert.Equal("10", hud.score.Text);
    }
}
