using Sketchfall.Boot;
using Sketchfall.Platform.Logging;

namespace Sketchfall.Desktop;

/// <summary>The game with no window: frames as fast as they step, until the asked game time (or forever).</summary>
public static class HeadlessRunner
{
    public static void Run(GameApp app, HostOptions options)
    {
        Log.Info(options.QuitAfterSeconds is { } seconds
            ? $"Running headless for {seconds:0.###} s of game time"
            : "Running headless until stopped");
        while (!options.IsQuitDue(app.Engine.Clock.Time)) app.Step();
        Log.Info($"Headless run ended after {app.Engine.Clock.FrameCount} frames");
    }
}
