/*
 * Runs the built executable without a window and judges it from outside, by its exit code, its two
 * output streams, its log and its save file. Each test gives it a data folder inside a fresh
 * temporary one, so no earlier progress affects the result. The tests depend on the exact wording
 * of the log lines, which must change together with them.
 */
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>The executable with --headless: the whole game, no window, stopping after the asked game time.</summary>
public sealed class HeadlessRunTests
{
    [Fact]
    public void RunsForTheAskedGameTimeAndExitsCleanly()
    {
        using var temp = new TempFolder();
        var dataDir = temp.File("tmp");

        var run = DesktopProcess.Run(["--headless", "--quit-after", "3", "--data-dir", dataDir], TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllText(Path.Combine(dataDir, "sketchfall.log"));
        // Game time is counted in frames, 60 to the second, so 3 seconds give exactly 180 however
        // fast the machine is.
        Assert.Contains("Headless run ended after 180 frames", log);
    }

    [Fact]
    public void The_bot_wins_all_hundred_levels_in_order_with_three_stars_then_keeps_playing_random_levels()
    {
        using var temp = new TempFolder();
        var dataDir = temp.File("data");

        // 3000 seconds of game time must fit into 5 minutes of real time, so the run cannot be
        // tied to the clock.
        var run = DesktopProcess.Run(["--headless", "--autoplay", "--quit-after", "3000", "--data-dir", dataDir], TimeSpan.FromMinutes(5));

        Assert.True(run.ExitCode == 0, run.ToString());
        // Cuts off whatever the log puts before the tag, so that lines can be compared from
        // "[Autoplay]" on.
        var played = run.Output.Split('\n').Where(line => line.Contains("[Autoplay] ")).Select(line => line[line.IndexOf("[Autoplay] ", StringComparison.Ordinal)..].Trim()).ToList();
        var progression = played.Take(100).ToList();
        // The text from the last comma on is dropped, leaving for example "[Autoplay] level7: won,
        // 3 stars". Comparing whole sequences also catches a level that was skipped, repeated or
        // lost.
        Assert.Equal(Enumerable.Range(0, 100).Select(id => $"[Autoplay] level{id}: won, 3 stars"), progression.Select(line => line[..line.LastIndexOf(',')]));
        Assert.True(played.Count > 100, "The bot stopped after the last level instead of playing random ones.");
        Assert.DoesNotContain("[error]", run.Output + run.Errors);

        using var save = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "GameData_save_v001")));
        var levels = save.RootElement.GetProperty("UnlockedLevels").EnumerateArray().ToList();
        Assert.Equal(100, levels.Count);
        Assert.All(levels, level => Assert.True(level.GetProperty("IsFinished").GetBoolean() && level.GetProperty("Stars").GetInt32() >= 1, level.ToString()));
        // The hundred levels have ids 0 to 99, so a current id above 100 shows that random play
        // moved the saved position on.
        Assert.True(save.RootElement.GetProperty("CurrentLevelId").GetInt32() > 100);
    }

    [Fact]
    public void An_attempt_prints_only_its_result_line_on_stdout_and_logs_on_stderr()
    {
        using var temp = new TempFolder();
        var dataDir = temp.File("data");

        var run = DesktopProcess.Run(["--headless", "--level", "0", "--stroke", "-9,-12 -3,-12", "--data-dir", dataDir], TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        // Single comes before Parse, so a stray log line on stdout fails the test even if the
        // result line is right.
        var result = Sketchfall.Debug.AttemptResult.Parse(Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(0, result.Level);
        // The outcome parsed from stdout must match the one logged, both on stderr and in the
        // file.
        Assert.Contains($"Attempt ended: {result.Outcome}", run.Errors);
        Assert.Contains($"Attempt ended: {result.Outcome}", File.ReadAllText(Path.Combine(dataDir, "sketchfall.log")));
    }
}
