namespace Sketchfall.Desktop.Stats;

/// <summary>
/// Durations counted in buckets one percent wide, from a microsecond to ten seconds, so a run of any length
/// keeps its percentiles in a fixed few kilobytes and recording allocates nothing. The maximum is kept exactly.
/// </summary>
public sealed class DurationHistogram
{
    private const double SmallestMs = 0.001;
    private const double LargestMs = 10_000;
    private static readonly double LogStep = Math.Log(1.01);
    private static readonly int TopBucket = BucketOf(LargestMs);

    private readonly long[] buckets = new long[TopBucket + 1];

    public long Count { get; private set; }

    public double MaxMs { get; private set; }

    public void Record(double ms)
    {
        buckets[BucketOf(ms)]++;
        Count++;
        MaxMs = Math.Max(MaxMs, ms);
    }

    private static int BucketOf(double ms) => (int)(Math.Log(Math.Clamp(ms, SmallestMs, LargestMs) / SmallestMs) / LogStep);

    /// <summary>The duration below which the given fraction of the recorded ones lie, to within a percent; 0 when none were recorded.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var rank = Math.Max(1, (long)Math.Ceiling(fraction * Count));
        long seen = 0;
        for (var i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen < rank) continue;
            // The top bucket holds everything longer too: only the maximum says how long.
            if (i == TopBucket) return MaxMs;
            // The middle of the bucket, and never beyond the largest duration seen.
            return Math.Min(MaxMs, SmallestMs * Math.Exp((i + 0.5) * LogStep));
        }
        return MaxMs;
    }
}
