using StbImageSharp;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>The real game in a real window under Xvfb: it opens, draws and leaves a screenshot of what it showed.</summary>
[Trait("Category", "Window")]
public sealed class WindowScreenshotTests
{
    /// <summary>Past the 1.5 s boot splash: the first level is in play under its HUD.</summary>
    private const string QuitAfterSeconds = "4";

    /// <summary>The HUD band at the top of the 540×960 window.</summary>
    private const int HudHeight = 150;

    [WindowFact]
    public void The_window_boots_into_the_first_level_and_shows_it_under_the_hud()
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

        var colours = CountColours(image.Data, 0, image.Height, image.Width);
        Assert.True(colours.Count >= 50, $"The screenshot has only {colours.Count} colours; it looks blank.");
        var mostCommonShare = colours.Values.Max() / (double)(image.Width * image.Height);
        Assert.True(mostCommonShare < 0.99, $"One colour covers {mostCommonShare:P1} of the screenshot.");

        // The HUD: glossy buttons, the caption and the stars make a busy band at the top.
        var hud = CountColours(image.Data, 0, HudHeight, image.Width);
        Assert.True(hud.Count >= 300, $"The HUD band has only {hud.Count} colours; the HUD is not drawn.");
        // The level: the orange cat sits on its plank below the band.
        var catOrange = CountPixels(image.Data, HudHeight, image.Height, image.Width, (r, g, b) => r > 220 && g is > 110 and < 180 && b < 90);
        Assert.True(catOrange >= 1500, $"Only {catOrange} cat-orange pixels below the HUD; the level is not drawn.");
    }

    private static Dictionary<int, int> CountColours(byte[] rgb, int fromRow, int toRow, int width)
    {
        var counts = new Dictionary<int, int>();
        for (var i = fromRow * width * 3; i < toRow * width * 3; i += 3)
        {
            var colour = rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2];
            counts[colour] = counts.GetValueOrDefault(colour) + 1;
        }
        return counts;
    }

    private static int CountPixels(byte[] rgb, int fromRow, int toRow, int width, Func<byte, byte, byte, bool> match)
    {
        var count = 0;
        for (var i = fromRow * width * 3; i < toRow * width * 3; i += 3)
        {
            if (match(rgb[i], rgb[i + 1], rgb[i + 2])) count++;
        }
        return count;
    }
}
