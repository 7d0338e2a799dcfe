using StbImageSharp;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>The real game in a real window under Xvfb: it opens, draws and leaves a screenshot of what it showed.</summary>
[Trait("Category", "Window")]
public sealed class WindowScreenshotTests
{
    /// <summary>Taken while the boot splash shows its title, which it does for the first 1.5 s.</summary>
    private const string QuitAfterSeconds = "1";

    [WindowFact]
    public void TheWindowShowsTheGameAndLeavesAPortraitScreenshot()
    {
        Assert.True(XvfbRun.Path != null, "xvfb-run is not installed; CI needs it (apt-get install xvfb xauth).");
        using var temp = new TempFolder();
        var screenshot = temp.File("tmp.png");

        var run = DesktopProcess.Run(
            ["--data-dir", temp.File("data"), "--quit-after", QuitAfterSeconds, "--screenshot", screenshot],
            TimeSpan.FromSeconds(60),
            [XvfbRun.Path!, .. XvfbRun.Arguments]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(screenshot), $"No screenshot at {screenshot}; {run}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlue);
        Assert.Equal((540, 960), (image.Width, image.Height));

        var colours = CountColours(image.Data);
        Assert.True(colours.Count >= 50, $"The screenshot has only {colours.Count} colours; it looks blank.");
        var mostCommonShare = colours.Values.Max() / (double)(image.Width * image.Height);
        Assert.True(mostCommonShare < 0.99, $"One colour covers {mostCommonShare:P1} of the screenshot.");
    }

    private static Dictionary<int, int> CountColours(byte[] rgb)
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < rgb.Length; i += 3)
        {
            var colour = rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2];
            counts[colour] = counts.GetValueOrDefault(colour) + 1;
        }
        return counts;
    }
}
