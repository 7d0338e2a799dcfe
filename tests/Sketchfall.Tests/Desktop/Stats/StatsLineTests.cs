/*
 * Runs the desktop game as a separate process, without a window, and reads what it prints. One run
 * asks for statistics, and its single JSON line is parsed and checked for key order, frame count
 * and plausible times; the other leaves the option out and must print no such line. Each run gets
 * its own temporary data folder.
 */
using System.Text.Json;
using Sketchfall.Tests.Desktop;
using Xunit;

namespace Sketchfall.Tests.Desktop.Stats;

/// <summary>--stats: one JSON line at quit, its keys always in the same order, the same headless as in the window.</summary>
public class StatsLineTests
{
    private static readonly string[] Keys =
    [
        "frames", "fps", "frameMsP50", "frameMsP99", "frameMsMax", "updateMsP50", "updateMsP99", "drawMsP50", "drawMsP99",
        "gcGen0", "gcGen1", "gcGen2", "allocatedBytesPerFrame", "peakRssMb", "firstLevelFrameSeconds",
    ];

    [Fact]
    public void A_headless_run_prints_its_frames_and_times_with_nothing_drawn_and_the_time_to_the_first_level()
    {
        using var temp = new TempFolder();

        var run = DesktopProcess.Run(["--headless", "--quit-after", "5", "--stats", "--data-dir", temp.File("data")], TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        var line = Assert.Single(run.Output.Split('\n'), l => l.StartsWith("{\"stats\":", StringComparison.Ordinal));
        var stats = JsonDocument.Parse(line).RootElement.GetProperty("stats");
        // Compares the two sequences item by item, so a missing, extra or moved key fails as well
        // as a renamed one.
        Assert.Equal(Keys, stats.EnumerateObject().Select(p => p.Name));
        // Five seconds of game time at 60 frames a second make 300 frames.
        Assert.Equal(300, stats.GetProperty("frames").GetInt32());
        Assert.Equal(0, stats.GetProperty("drawMsP50").GetDouble());
        Assert.Equal(0, stats.GetProperty("drawMsP99").GetDouble());
        var p50 = stats.GetProperty("frameMsP50").GetDouble();
        // double.Epsilon is the smallest positive double, so a median of exactly zero fails.
        // Together with the next check this demands 0 < P50 <= P99 <= maximum.
        Assert.InRange(p50, double.Epsilon, stats.GetProperty("frameMsP99").GetDouble());
        Assert.InRange(stats.GetProperty("frameMsP99").GetDouble(), p50, stats.GetProperty("frameMsMax").GetDouble());
        Assert.True(stats.GetProperty("peakRssMb").GetDouble() > 0);
        // The first level is up after the boot pause, well within five seconds of game time.
        Assert.True(stats.GetProperty("firstLevelFrameSeconds").GetDouble() > 0, line);
    }

    [Fact]
    public void Without_the_option_no_stats_line_is_printed()
    {
        using var temp = new TempFolder();

        var run = DesktopProcess.Run(["--headless", "--quit-after", "1", "--data-dir", temp.File("data")], TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("\"stats\"", run.Output);
    }
}
