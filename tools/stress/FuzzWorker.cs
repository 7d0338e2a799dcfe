using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using R3;
using Sketchfall.Boot;
using Sketchfall.Debug;
using Sketchfall.Play;
using Sketchfall.Platform;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Sketchfall.UI;

namespace Sketchfall.Tools.Stress;

/// <summary>
/// The hidden worker mode of the fuzz: a headless game that plays the fuzzed attempts it reads on stdin, one after
/// another, through the real pointer, checking every frame that every body's pose is finite, and answers each with
/// one JSON line. A game that threw is booted anew for the next attempt.
/// </summary>
internal static class FuzzWorker
{
    /// <summary>Game seconds after its release within which every attempt must have ended.</summary>
    public const double BoundSeconds = 60;

    private static Exception? swallowed;

    public static int Run(string contentDir, TextReader input, TextWriter output)
    {
        // A subscriber that throws is resumed by the streams and its exception handed here, not thrown: caught
        // for the attempt's report (the streams' own default would write it into the answers).
        ObservableSystem.RegisterUnhandledExceptionHandler(e => swallowed ??= e);
        var errors = new MemoryLogSink();
        Log.AddSink(errors);
        var app = Boot(contentDir);
        var bodies = new List<Rigidbody2D>();
        try
        {
            while (input.ReadLine() is { } line)
            {
                if (line.Length == 0) continue;
                var job = FuzzJob.Parse(line);
                var frames = app.Engine.Clock.FrameCount;
                FuzzReport report;
                swallowed = null;
                errors.Clear();
                try
                {
                    report = Play(app, job, bodies);
                }
                catch (Exception e)
                {
                    // Not even the attempt could be set up.
                    report = new FuzzReport(job.Id, job.Level, "", "", 0, FuzzFault.Exception, Describe(e), app.Engine.Clock.FrameCount - frames);
                }
                // A game that threw or left something non-finite is not trusted with the next attempt.
                if (report.Fault is FuzzFault.Exception or FuzzFault.NonFinitePose)
                {
                    app.Attempt = null;
                    app.Shutdown();
                    app = Boot(contentDir);
                }
                var logged = errors.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).Distinct().Take(3).ToList();
                if (logged.Count > 0) report = report with { Errors = logged };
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

    private static FuzzReport Play(GameApp app, FuzzJob job, List<Rigidbody2D> bodies)
    {
        var engine = app.Engine;
        var script = FuzzScript.Create(job.Random(), () => RestartButton(app));
        // Room for the script, then the bound; the worker stops it at the bound itself.
        var attempt = new StrokeAttempt(app, job.Level, script, script.LastFrame / 60.0 + BoundSeconds + 10);
        var startFrame = engine.Clock.FrameCount;
        double? releasedAt = null;
        var wasReleased = false;
        FuzzReport Report(string outcome, FuzzFault? fault, string? detail) =>
            new(job.Id, job.Level, script.Description, outcome, releasedAt is { } at ? Math.Round(engine.Clock.Time - at, 3) : 0, fault, detail, engine.Clock.FrameCount - startFrame);

        // The game waits under a full-window ad (a restart may bring one); the player closes it and goes on.
        var adCloser = new AdCloser(engine);
        app.Attempt = attempt;
        try
        {
            while (true)
            {
                var covered = adCloser.BeforeFrame();
                try
                {
                    app.Step();
                }
                catch (Exception e)
                {
                    return Report("", FuzzFault.Exception, Describe(e));
                }
                if (swallowed is { } resumed) return Report("", FuzzFault.Exception, Describe(resumed));
                if (covered) continue;
                var released = GamePlayManager.Instance.isLevelStarted;
                if (released && !wasReleased) releasedAt = engine.Clock.Time;
                wasReleased = released;
                if (NonFinitePose(engine, bodies) is { } pose) return Report("", FuzzFault.NonFinitePose, pose);
                if (attempt.Result is { } result)
                {
                    if (result.Outcome == AttemptResult.Won) return Report(FuzzReport.Won, null, null);
                    if (result.Outcome == AttemptResult.Failed) return Report(FuzzReport.Failed, null, null);
                }
                if (releasedAt is { } at && engine.Clock.Time - at > BoundSeconds)
                {
                    return Report("", FuzzFault.NotEnded, $"still in play {BoundSeconds} s after the release");
                }
                if (attempt.IsStalled || attempt.Result != null) return Report(FuzzReport.LeftToPlayer, null, null);
            }
        }
        finally
        {
            attempt.Abandon();
            app.Attempt = null;
        }
    }

    /// <summary>The first body whose position, rotation or velocity is not finite, described; null when all are.</summary>
    private static string? NonFinitePose(Engine engine, List<Rigidbody2D> bodies)
    {
        engine.CollectComponents(bodies);
        foreach (var body in bodies)
        {
            var position = body.Position;
            var velocity = body.Velocity;
            if (float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(body.Rotation)
                && float.IsFinite(velocity.X) && float.IsFinite(velocity.Y) && float.IsFinite(body.AngularVelocity)) continue;
            return string.Format(CultureInfo.InvariantCulture, "body \"{0}\" at frame {1}: position ({2}, {3}), rotation {4}, velocity ({5}, {6})",
                body.GameObject.Name, engine.Clock.FrameCount, position.X, position.Y, body.Rotation, velocity.X, velocity.Y);
        }
        return null;
    }

    /// <summary>The world point over the centre of the HUD's restart button, where a finger would press it.</summary>
    private static Vector2 RestartButton(GameApp app)
    {
        var button = UIManager.Instance.playMenuUI.restartBtn.GameObject;
        var nodes = app.Events.Layout.Nodes.Where(n => n.GameObject == button).Take(1).ToList();
        if (nodes.Count == 0) return Vector2.Zero;
        var world = Camera.Main(app.Engine)!.ScreenToWorldPoint(nodes[0].ScreenRect.Center);
        return new Vector2(world.X, world.Y);
    }

    private static string Describe(Exception e)
    {
        var frame = new StackTrace(e, fNeedFileInfo: true).GetFrames().FirstOrDefault(f => f.GetMethod()?.DeclaringType?.Namespace?.StartsWith("Sketchfall", StringComparison.Ordinal) == true);
        var where = frame?.GetMethod() is { } method ? $" at {method.DeclaringType?.Name}.{method.Name}" : "";
        return $"{e.GetType().Name}: {e.Message}{where}";
    }

    private static GameApp Boot(string contentDir) => FreshGame.Boot(new GameSettings { ContentDir = contentDir, BootDelaySeconds = 0 });
}
