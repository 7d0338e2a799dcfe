using System.Diagnostics;

namespace Sketchfall.Bench;

internal static class FrameTimer
{
    /// <summary>Wall time of one call, and the managed bytes this thread allocated in it.</summary>
    public static TimeSpan Time(Action work, out long allocated)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        work();
        var elapsed = Stopwatch.GetElapsedTime(start);
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return elapsed;
    }
}
