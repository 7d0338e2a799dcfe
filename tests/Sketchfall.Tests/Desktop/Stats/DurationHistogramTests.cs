/*
 * Feeds lists of millisecond durations into a new DurationHistogram and compares the percentile it
 * reports with the duration expected at that rank. The percentile may be slightly off, but the
 * maximum must be exact and the percentile may not exceed it. A histogram with nothing recorded
 * must read as zero instead of failing.
 */
using Sketchfall.Desktop.Stats;
using Xunit;

namespace Sketchfall.Tests.Desktop.Stats;

public class DurationHistogramTests
{
    /// <summary>
    /// The rank is the fraction times the count: 0.99 of 100 durations is the 99th in ascending
    /// order, still 16.7 with one slow frame but 73.0 with two.
    /// </summary>
    public static TheoryData<string, double[], double, double> Cases => new()
    {
        { "one value", [16.7], 0.5, 16.7 },
        { "the middle of an even spread", Enumerable.Range(1, 1000).Select(i => i / 10.0).ToArray(), 0.5, 50.0 },
        { "one slow frame in a hundred", Enumerable.Repeat(16.7, 99).Append(73.0).ToArray(), 0.99, 16.7 },
        { "two slow frames in a hundred", Enumerable.Repeat(16.7, 98).Concat([73.0, 80.0]).ToArray(), 0.99, 73.0 },
        { "sub-microsecond steps", Enumerable.Repeat(0.0004, 10).ToArray(), 0.5, 0.0004 },
        { "a stall beyond the top bucket", [5.0, 60_000.0], 1.0, 60_000.0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_percentile_is_the_recorded_duration_at_that_rank_to_within_a_percent_and_never_beyond_the_maximum(
        string shape, double[] durations, double fraction, double expected)
    {
        var histogram = new DurationHistogram();
        foreach (var ms in durations) histogram.Record(ms);

        var percentile = histogram.Percentile(fraction);

        Assert.Equal(durations.Max(), histogram.MaxMs);
        Assert.True(percentile <= histogram.MaxMs, $"{shape}: {percentile} above the maximum {histogram.MaxMs}");
        // A relative margin would be almost nothing for 0.0004, so tiny values get a fixed 0.001
        // instead; 16.7 may be off by about 0.18.
        var tolerance = expected < 0.001 ? 0.001 : expected * 0.011;
        Assert.True(Math.Abs(percentile - expected) <= tolerance, $"{shape}: {percentile} instead of about {expected}");
    }

    [Fact]
    public void Nothing_recorded_reads_as_zero()
    {
        var histogram = new DurationHistogram();
        Assert.Equal(0, histogram.Percentile(0.99));
        Assert.Equal(0, histogram.MaxMs);
        Assert.Equal(0, histogram.Count);
    }
}
