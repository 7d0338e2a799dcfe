/*
 * Turns a GameClock's frame count into timestamps, a UTC time and timers that fire from the frame
 * loop. CreateTimer arms a GameTimer, which enters the shared timers list through Track and leaves
 * it when stopped or spent. FireDue compares the listed due times with the clock, so a timer is
 * only reached once the clock has advanced to it.
 */
namespace Sketchfall.Platform.Timing;

/// <summary>
/// A time provider that reads game time, so timers (R3's Timer among them) fire on the frame loop,
/// synchronously, at the first frame whose time has reached their due time.
/// </summary>
public sealed class GameTimeProvider : TimeProvider
{
    private static readonly DateTimeOffset Epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly GameClock clock;
    private readonly List<GameTimer> timers = new();
    private readonly List<GameTimer> due = new();

    public GameTimeProvider(GameClock clock) => this.clock = clock;

    public override long TimestampFrequency => GameClock.TicksPerSecond;

    public override long GetTimestamp() => clock.Ticks;

    public override DateTimeOffset GetUtcNow() => Epoch.AddTicks(clock.Ticks);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new GameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Fires every timer whose due time has come; called once per frame.</summary>
    internal void FireDue()
    {
        var now = clock.Ticks;
        // Due timers are copied out first because Fire and its callbacks can change the timers
        // list, which would break an enumeration of it.
        due.Clear();
        foreach (var timer in timers)
        {
            if (timer.DueTicks <= now) due.Add(timer);
        }
        foreach (var timer in due) timer.Fire(now);
    }

    private void Track(GameTimer timer, bool active)
    {
        if (active)
        {
            // A re-armed timer stays listed once; a second entry would fire it twice in a frame.
            if (!timers.Contains(timer)) timers.Add(timer);
        }
        else
        {
            timers.Remove(timer);
        }
    }

    private sealed class GameTimer(GameTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        private long periodTicks;

        public long DueTicks { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // The infinite value is negative, so without this branch the clamp below would make
            // the timer due at once.
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                owner.Track(this, false);
                return true;
            }
            DueTicks = owner.clock.Ticks + Math.Max(0, dueTime.Ticks);
            periodTicks = period == Timeout.InfiniteTimeSpan ? 0 : Math.Max(0, period.Ticks);
            owner.Track(this, true);
            return true;
        }

        public void Fire(long now)
        {
            // Missed periods collapse into one call: due at 100 with period 30 and now 170, the
            // next due is 190. Rescheduling comes before the callback, so a Change or Dispose made
            // inside it has the last word.
            if (periodTicks > 0) DueTicks += periodTicks * Math.Max(1, (now - DueTicks) / periodTicks + 1);
            else owner.Track(this, false);
            callback(state);
        }

        public void Dispose() => owner.Track(this, false);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
