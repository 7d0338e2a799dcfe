using System.Globalization;
using System.Text;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>A player's mouse, through the real window: xdotool drags along the first level's hint path.</summary>
[Trait("Category", "Window")]
public sealed class MouseDrawingTests
{
    /// <summary>The first level's hint path, in world units; the view is 22.5 × 40 units on a 540 × 960 window.</summary>
    private static readonly (float X, float Y)[] HintPath = { (-2.2f, 7.6f), (0.5f, 3.5f), (3.2f, -0.6f) };

    private const float PixelsPerUnit = 24f;

    [WindowFact]
    public void Dragging_the_mouse_along_the_hint_path_draws_a_stroke_that_feeds_the_cat()
    {
        Assert.True(XvfbRun.Path != null, "xvfb-run is not installed; CI needs it (apt-get install xvfb xauth).");
        using var temp = new TempFolder();
        var log = temp.File("game.log");
        var script = temp.File("drag.sh");
        File.WriteAllText(script, DragScript(temp.File("data"), log));

        Assert.True(File.Exists(DesktopProcess.DllPath), $"The desktop build is missing at {DesktopProcess.DllPath}.");
        var run = DesktopProcess.RunCommand([XvfbRun.Path!, .. XvfbRun.Arguments, "bash", script], TimeSpan.FromSeconds(90));

        var output = File.Exists(log) ? File.ReadAllText(log) : "";
        Assert.True(run.ExitCode == 0, run + "\nGame:\n" + output);
        Assert.Contains("Line length = ", output);
        Assert.Contains("Eat element: ", output);
    }

    /// <summary>Starts the game, waits for the level, drags through the path with the button held, and waits for the game to quit.</summary>
    private static string DragScript(string dataDir, string log)
    {
        var script = new StringBuilder();
        script.AppendLine("set -u");
        script.AppendLine($"dotnet '{DesktopProcess.DllPath}' --quit-after 14 --data-dir '{dataDir}' > '{log}' 2>&1 &");
        script.AppendLine("game=$!");
        script.AppendLine("for i in $(seq 1 100); do window=$(xdotool search --name '^Sketchfall$' 2>/dev/null | head -n 1); [ -n \"$window\" ] && break; sleep 0.1; done");
        script.AppendLine("sleep 4");
        // The window first found may already have been replaced by the time the level is up: find it again.
        script.AppendLine("for i in $(seq 1 100); do window=$(xdotool search --name '^Sketchfall$' 2>/dev/null | tail -n 1); geometry=$(xdotool getwindowgeometry --shell \"$window\" 2>/dev/null) && break; sleep 0.1; done");
        script.AppendLine("eval \"$geometry\"");
        var first = true;
        foreach (var point in Interpolated(HintPath, 4))
        {
            var x = ((point.X + 11.25f) * PixelsPerUnit).ToString("0", CultureInfo.InvariantCulture);
            var y = ((20 - point.Y) * PixelsPerUnit).ToString("0", CultureInfo.InvariantCulture);
            script.AppendLine($"xdotool mousemove $((X + {x})) $((Y + {y}))");
            if (first) script.AppendLine("sleep 0.15; xdotool mousedown 1");
            first = false;
            script.AppendLine("sleep 0.1");
        }
        script.AppendLine("sleep 0.15; xdotool mouseup 1");
        script.AppendLine("wait $game");
        return script.ToString();
    }

    private static IEnumerable<(float X, float Y)> Interpolated((float X, float Y)[] path, int stepsPerPiece)
    {
        for (var i = 0; i + 1 < path.Length; i++)
        {
            for (var s = 0; s < stepsPerPiece; s++)
            {
                var t = (float)s / stepsPerPiece;
                yield return (path[i].X + (path[i + 1].X - path[i].X) * t, path[i].Y + (path[i + 1].Y - path[i].Y) * t);
            }
        }
        yield return path[^1];
    }
}
