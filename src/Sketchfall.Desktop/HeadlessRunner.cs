using Sketchfall.Boot;
using Sketchfall.Desktop.Stats;
using Sketchfall.Platform.App;
using Sketchfall.Platform.Logging;

namespace Sketchfall.Desktop;

/// <summary>The game with no window: frames as fast as they step, until the asked game time, the end of the asked attempt, or forever.</summary>
public static class HeadlessRunner
{
    public static void Run(GameApp app, HostOptions options, AttemptRun? attempt, FrameStats? stats = null)
    {
        Log.Info(options.QuitAfterSeconds is { } seconds
            ? $"Running headless for {seconds:0.###} s of game time"
            : attempt != null ? "Running headless until the attempt ends" : "Running headless until stopped");
        // Frames outrun the wall clock here: the device clock (ad pacing) counts them, as the window's clock would.
        using var deviceClock = DeviceClock.FollowFrames(() => app.HostSeconds);
        while (!options.IsQuitDue(app.Engine.Clock.Time) && attempt?.IsOver != true)
        {
            if (stats == null)
            {
                app.Step();
                continue;
            }
            var start = FrameStats.Now();
            app.Step();
            stats.UpdateTook(start);
            stats.FrameEnded();
        }
        Log.Info($"Headless run ended after {app.Engine.Clock.FrameCount} frames");
    }
}
