namespace Sketchfall.Platform.App;

/// <summary>
/// The device's local date and time. A host whose frames outrun the wall clock (headless) counts it in frames
/// instead, so whatever is paced on it keeps the pace it has in the window; tests set it by hand.
/// </summary>
public static class DeviceClock
{
    private static Func<DateTime>? source;

    public static DateTime Now => source?.Invoke() ?? DateTime.Now;

    /// <summary>Replaces the clock; null goes back to the machine's.</summary>
    public static void Use(Func<DateTime>? clock) => source = clock;

    /// <summary>From now on the clock advances by <paramref name="seconds"/> of frames; disposing goes back to the machine's.</summary>
    public static IDisposable FollowFrames(Func<double> seconds)
    {
        var start = DateTime.Now;
        var offset = seconds();
        Use(() => start.AddTicks((long)Math.Round((seconds() - offset) * TimeSpan.TicksPerSecond)));
        return new Restore();
    }

    private sealed class Restore : IDisposable
    {
        public void Dispose() => Use(null);
    }
}
