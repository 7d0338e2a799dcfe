using System.Diagnostics;
using Sketchfall.Boot;
using Sketchfall.Debug;
using Sketchfall.Drawing;
using Sketchfall.Play;
using Sketchfall.Platform.Scenes.Data;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// The hidden worker mode: a headless game that plays the attempts it reads on stdin (one JSON job a line) one
/// after another and answers each with one JSON line on stdout. The game keeps static singletons, so each
/// worker is a process of its own with one game; it lives across attempts (each loads its level on a new physics
/// world, so it plays as in a fresh game), and only a game that an attempt left stuck is booted anew.
/// </summary>
internal static class Worker
{
    public static int Run(string contentDir, TextReader input, TextWriter output)
    {
        var app = Boot(contentDir);
        try
        {
            var authoredDelay = GamePlayManager.Instance.delayOnLast;
            var broken = false;
            while (input.ReadLine() is { } line)
            {
                if (line.Length == 0) continue;
                var job = AttemptJob.Parse(line);
                var watch = Stopwatch.StartNew();
                // A game that an attempt left stuck is not trusted with the next one.
                if (broken)
                {
                    broken = false;
                    app.Shutdown();
                    app = Boot(contentDir);
                }
                var frames = app.Engine.Clock.FrameCount;
                AttemptReport report;
                try
                {
                    GamePlayManager.Instance.delayOnLast = job.FullFinishDelay ? authoredDelay : 0;
                    var result = StrokeAttempt.Play(app, job.Level, job.Points(), job.MaxGameSeconds);
                    var refused = app.Engine.FindObjectOfType<LineManager>()?.RefusedSegments ?? 0;
                    report = new AttemptReport(job.Id, result, refused, app.Engine.Clock.FrameCount - frames, watch.Elapsed.TotalMilliseconds, null);
                }
                catch (Exception e) when (e is InvalidOperationException or ArgumentException or SceneDataException)
                {
                    broken = true;
                    report = new AttemptReport(job.Id, null, 0, app.Engine.Clock.FrameCount - frames, watch.Elapsed.TotalMilliseconds, e.Message);
                }
                output.WriteLine(report.ToJson());
                output.Flush();
            }
        }
        finally
        {
            app.Shutdown();
        }
        return 0;
    }

    private static GameApp Boot(string contentDir) => FreshGame.Boot(new GameSettings { ContentDir = contentDir, BootDelaySeconds = 0 });
}
