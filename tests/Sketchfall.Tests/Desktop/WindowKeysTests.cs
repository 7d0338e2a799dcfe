using System.Text;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>The window's own keys and its pause, through a real window: xdotool presses F11 and moves the focus away and back.</summary>
[Trait("Category", "Window")]
public sealed class WindowKeysTests
{
    [WindowFact]
    public void F11_goes_fullscreen_and_back_and_losing_focus_pauses_until_a_click()
    {
        Assert.True(XvfbRun.Path != null, "xvfb-run is not installed; CI needs it (apt-get install xvfb xauth).");
        using var temp = new TempFolder();
        var log = temp.File("game.log");
        var script = temp.File("keys.sh");
        File.WriteAllText(script, Script(temp.File("data"), log));

        var run = DesktopProcess.RunCommand([XvfbRun.Path!, "-a", "-s", "-screen 0 1280x1024x24", "bash", script], TimeSpan.FromSeconds(90));

        var output = File.Exists(log) ? File.ReadAllText(log) : "";
        Assert.True(run.ExitCode == 0, run + "\nGame:\n" + output);
        string[] expected =
        [
            "Fullscreen on",
            "Fullscreen off: window at 540x960",
            "Window inactive or minimised: game paused",
            "Window active: click to resume",
            "Clicked: game resumed",
        ];
        var at = 0;
        foreach (var line in expected)
        {
            var found = output.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' is missing, or out of order, in the log:\n{output}");
            at = found + line.Length;
        }
    }

    /// <summary>Keys are held for a tenth of a second, as a finger does; the game reads the keyboard once a frame.</summary>
    private static string Script(string dataDir, string log)
    {
        var script = new StringBuilder();
        script.AppendLine("set -u");
        // Game time stands still while paused, so the quit comes a few seconds after the resuming click.
        script.AppendLine($"dotnet '{DesktopProcess.DllPath}' --quit-after 14 --data-dir '{dataDir}' > '{log}' 2>&1 &");
        script.AppendLine("game=$!");
        script.AppendLine("for i in $(seq 1 100); do xdotool search --name '^Sketchfall$' >/dev/null 2>&1 && break; sleep 0.1; done");
        script.AppendLine("sleep 3");
        script.AppendLine("window=$(xdotool search --name '^Sketchfall$' 2>/dev/null | tail -n 1)");
        script.AppendLine("press() { xdotool windowfocus \"$window\"; xdotool keydown \"$1\"; sleep 0.1; xdotool keyup \"$1\"; sleep 1; }");
        script.AppendLine("press F11");
        script.AppendLine("press F11");
        // Another window takes the focus, then a click on the game brings it back.
        script.AppendLine("xmessage -geometry 40x20+1200+990 away & other=$!");
        script.AppendLine("sleep 1; xdotool windowfocus \"$(xdotool search --name '^xmessage$' | head -n 1)\"; sleep 1");
        script.AppendLine("xdotool windowfocus \"$window\"; sleep 0.5");
        script.AppendLine("xdotool mousemove --window \"$window\" 270 600 mousedown 1; sleep 0.15; xdotool mouseup 1");
        script.AppendLine("wait $game; kill $other");
        return script.ToString();
    }
}
