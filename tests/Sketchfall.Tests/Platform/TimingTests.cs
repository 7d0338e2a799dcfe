/*
 * Checks that waits, timers and value watchers act on exact game frames. The clock test advances a
 * GameClock directly, while the others build an EngineFixture and move it on by whole frames with
 * Step. The expected frame numbers rest on 60 frames per second, so 1.5 seconds is 90 frames.
 */
using R3;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Timing;
using Xunit;

namespace Sketchfall.Tests.Platform;

public class TimingTests
{
    private sealed class Waiter : Component
    {
        /// <summary>
        /// Stays at -1 until the routine resumes, so a wait that never ends differs from any real
        /// frame number.
        /// </summary>
        public long ResumedAt = -1;

        public System.Collections.IEnumerator WaitThenMark(double seconds)
        {
            yield return new WaitForSeconds(seconds);
            ResumedAt = Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(60, 120, 2.0)]
    [InlineData(60, 90, 1.5)]
    [InlineData(60, 1, 1.0 / 60)]
    [InlineData(30, 45, 1.5)]
    public void Game_time_is_exact_in_frames(int fps, int frames, double seconds)
    {
        var clock = new GameClock(fps);
        for (var i = 0; i < frames; i++) clock.Advance();
        // Rounded because 1.0 / 60 has no exact double, and a plain cast could land one tick
        // short.
        Assert.Equal((long)Math.Round(seconds * GameClock.TicksPerSecond), clock.Ticks);
    }

    [Fact]
    public void Waiting_one_and_a_half_seconds_from_a_frame_resumes_exactly_ninety_frames_later()
    {
        var f = new EngineFixture();
        var waiter = f.Create("w").AddComponent<Waiter>();
        f.Engine.Step(10);
        waiter.StartRoutine(waiter.WaitThenMark(1.5));
        // Runs to frame 110, past the expected 10 + 90 = 100, so a late resume would show its own
        // frame number.
        f.Engine.Step(100);
        Assert.Equal(100, waiter.ResumedAt);
    }

    [Fact]
    public void A_millisecond_timer_on_the_game_time_provider_fires_on_its_frame_and_not_before()
    {
        var f = new EngineFixture();
        var firedAt = -1L;
        Observable.Timer(TimeSpan.FromMilliseconds(3000), f.Engine.TimeProvider).Subscribe(_ => firedAt = f.Engine.Clock.FrameCount);
        // 3000 ms is 180 frames, so this stops one frame early.
        f.Engine.Step(179);
        Assert.Equal(-1, firedAt);
        f.Engine.Step();
        Assert.Equal(180, firedAt);
    }

    [Fact]
    public void Watching_a_value_reports_it_at_once_and_then_only_when_it_changes()
    {
        var f = new EngineFixture();
        var box = new int[] { 5 };
        var seen = new List<int>();
        Observable.EveryValueChanged(box, b => b[0], f.Engine.FrameProvider).Subscribe(seen.Add);
        f.Engine.Step();
        box[0] = 6;
        // Overwrites the 6 before a frame has looked at it, so the watcher goes from 5 straight to
        // 7.
        box[0] = 7;
        f.Engine.Step();
        f.Engine.Step();
        Assert.Equal(new[] { 5, 7 }, seen);
    }

    [Fact]
    public void A_null_yield_resumes_on_the_next_frame_after_the_updates()
    {
        var f = new EngineFixture();
        var probe = f.Create("p").AddComponent<Probe>();
        f.Engine.Step();
        probe.Journal.Clear();
        probe.StartRoutine(probe.Ticker());
        f.Engine.Step(2);
        // The first tick comes at once, in frame 1 where the routine starts; after that each frame
        // runs Update before the tick.
        Assert.Equal(new[] { "probe.tick@1", "probe.Update@2", "probe.tick@2", "probe.Update@3", "probe.tick@3" }, probe.Journal);
    }
}
