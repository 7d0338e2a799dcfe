using System.Text;
using StbImageSharp;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>The debug panel in the real window: F1 from the keyboard opens it and the frame draws it over the level.</summary>
[Trait("Category", "Window")]
public sealed class DebugPanelWindowTests
{
    [WindowFact]
    public void F1_in_the_window_draws_the_panel_card_and_its_buttons_over_the_level()
    {
        Assert.True(XvfbRun.Path != null, "xvfb-run is not installed; CI needs it (apt-get install xvfb xauth).");
        using var temp = new TempFolder();
        var screenshot = temp.File("panel.png");
        var log = temp.File("game.log");
        var script = temp.File("f1.sh");
        File.WriteAllText(script, F1Script(temp.File("data"), screenshot, log));

        var run = DesktopProcess.RunCommand([XvfbRun.Path!, .. XvfbRun.Arguments, "bash", script], TimeSpan.FromSeconds(90));

        var output = File.Exists(log) ? File.ReadAllText(log) : "";
        Assert.True(run.ExitCode == 0 && File.Exists(screenshot), run + "\nGame:\n" + output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlue);
        // The card is the windows' cream (#fff6df) and the buttons their blue (#3d8fe0); the level shows neither in bulk.
        var cream = CountPixels(image, (r, g, b) => r > 245 && g is > 236 and < 252 && b is > 212 and < 232);
        var blue = CountPixels(image, (r, g, b) => r is > 50 and < 70 && g is > 133 and < 153 && b > 214);
        Assert.True(cream > 60_000, $"Only {cream} cream pixels: the panel's card is not drawn. Game:\n{output}");
        Assert.True(blue > 20_000, $"Only {blue} button-blue pixels: the panel's buttons are not drawn. Game:\n{output}");
    }

    /// <summary>Starts the game with the panel, presses F1 once the level is up and waits for it to quit with its screenshot.</summary>
    private static string F1Script(string dataDir, string screenshot, string log)
    {
        var script = new StringBuilder();
        script.AppendLine("set -u");
        script.AppendLine($"dotnet '{DesktopProcess.DllPath}' --debug-panel --quit-after 6 --data-dir '{dataDir}' --screenshot '{screenshot}' > '{log}' 2>&1 &");
        script.AppendLine("game=$!");
        script.AppendLine("for i in $(seq 1 100); do window=$(xdotool search --name '^Sketchfall$' 2>/dev/null | tail -n 1); [ -n \"$window\" ] && break; sleep 0.1; done");
        script.AppendLine("sleep 3.5");
        script.AppendLine("window=$(xdotool search --name '^Sketchfall$' 2>/dev/null | tail -n 1)");
        // Held for a few frames, as a person presses a key: the keyboard is read once a frame.
        script.AppendLine("xdotool windowfocus \"$window\" 2>/dev/null; xdotool keydown F1; sleep 0.2; xdotool keyup F1");
        script.AppendLine("wait $game");
        return script.ToString();
    }

    private static int CountPixels(ImageResult image, Func<byte, byte, byte, bool> match)
    {
        var count = 0;
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            if (match(image.Data[i], image.Data[i + 1], image.Data[i + 2])) count++;
        }
        return count;
    }
}
