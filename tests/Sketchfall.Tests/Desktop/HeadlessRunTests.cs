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
        Assert.Contains("Headless run ended after 180 frames", log);
    }

    [Fact]
    public void The_bot_plays_the_shipped_levels_with_three_stars_and_commits_them()
    {
        using var temp = new TempFolder();
        var dataDir = temp.File("data");

        var run = DesktopProcess.Run(["--headless", "--autoplay", "--quit-after", "120", "--data-dir", dataDir], TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        var wins = run.Output.Split('\n').Count(line => line.Contains(": won, 3 stars"));
        Assert.True(wins >= 3, run.Output);
        for (var level = 0; level < wins; level++) Assert.Contains($"[Autoplay] level{level}: won, 3 stars", run.Output);
        using var save = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "GameData_save_v001")));
        Assert.Equal(wins, save.RootElement.GetProperty("CurrentLevelId").GetInt32());
        Assert.Equal(35 * wins, save.RootElement.GetProperty("Coins").GetInt32());
    }

    [Fact]
    public void An_attempt_prints_only_its_result_line_on_stdout_and_logs_on_stderr()
    {
        using var temp = new TempFolder();
        var dataDir = temp.File("data");

        var run = DesktopProcess.Run(["--headless", "--level", "0", "--stroke", "-9,-12 -3,-12", "--data-dir", dataDir], TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        var result = Sketchfall.Debug.AttemptResult.Parse(Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(0, result.Level);
        Assert.Contains($"Attempt ended: {result.Outcome}", run.Errors);
        Assert.Contains($"Attempt ended: {result.Outcome}", File.ReadAllText(Path.Combine(dataDir, "sketchfall.log")));
    }
}
