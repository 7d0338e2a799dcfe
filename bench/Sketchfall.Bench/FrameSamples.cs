/*
 * Collects a time and a byte count per frame and works out the summary only when asked. Median and
 * ToString need at least one sample, while BytesPerFrame gives 0 for none.
 */
using System.Globalization;

namespace Sketchfall.Bench;

/// <summary>Per-frame times and allocations, summarised as median, range and mean bytes per frame.</summary>
public sealed class FrameSamples
{
    private readonly List<TimeSpan> times = new();
    private long bytes;

    public TimeSpan Median
    {
        get
        {
            var sorted = Sorted();
            // An even count averages the two middle times: 1, 2, 4 and 9 µs give (2 + 4) / 2 = 3
            // µs.
            return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
        }
    }

    public int Count => times.Count;

    public double BytesPerFrame => times.Count == 0 ? 0 : bytes / (double)times.Count;

    public void Add(TimeSpan time, long allocated)
    {
        times.Add(time);
        bytes += allocated;
    }

    public override string ToString()
    {
        var sorted = Sorted();
        return string.Create(CultureInfo.InvariantCulture,
            $"median {Median.TotalMicroseconds:0.0} µs (min {sorted[0].TotalMicroseconds:0.0}, max {sorted[^1].TotalMicroseconds:0.0}; {BytesPerFrame:0} B per frame)");
    }

    private List<TimeSpan> Sorted()
    {
        // Sorting a copy keeps the samples in the order they were added.
        var sorted = new List<TimeSpan>(times);
        sorted.Sort();
        return sorted;
    }
}
