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
}
