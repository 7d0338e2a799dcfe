using System.Globalization;
using System.Numerics;
using Sketchfall.Play;

namespace Sketchfall.Bench.Entries;

/// <summary>
/// The hitch at the end of a long stroke: in level 0 the finger draws a stroke of <paramref name="points"/> points
/// high above the level, one point a frame, then lifts; the two frames timed are the release (the line becomes a
/// body) and the one after it (the body's first step). The level restarts between runs.
/// </summary>
public sealed class StrokeReleaseEntry(int points) : IBenchEntry
{
    public string Name => $"stroke-release-{points}";

    public string Description => $"the release frame and the next of a {points}-point stroke in level 0";

    public void Run(BenchSettings settings, TextWriter output)
    {
        // Enough releases for the code that runs once per release to be called thirty times and so reach the optimising JIT.
        var warmUpRuns = Math.Max(35, settings.WarmUp / 10);
        var runs = Math.Max(5, settings.Iterations / 100);
        var samples = new FrameSamples();
        var releases = new FrameSamples();
        var firstSteps = new FrameSamples();
        var game = PlayingGame.BootToFirstLevel();
        try
        {
            for (var run = 0; run < warmUpRuns + runs; run++)
            {
                for (var i = 0; i < points; i++) game.Frame(PointAt(i), held: true);
                var keptPoints = GamePlayManager.Instance.lineManager.Points.Count;
                var release = FrameTimer.Time(() => game.Frame(PointAt(points - 1), held: false), out var bytes);
                var firstStep = FrameTimer.Time(game.App.Step, out var stepBytes);
                if (keptPoints != points || !GamePlayManager.Instance.isLevelStarted)
                    throw new InvalidOperationException($"The stroke of {points} points was not kept whole ({keptPoints} points, run {run}).");
                if (run >= warmUpRuns)
                {
                    samples.Add(release + firstStep, bytes + stepBytes);
                    releases.Add(release, bytes);
                    firstSteps.Add(firstStep, stepBytes);
                }
                game.Restart();
            }
        }
        finally
        {
            game.Shutdown();
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Name}: {samples} ({runs} runs after {warmUpRuns} warm-up); the release frame {releases}; the first step {firstSteps}"));
    }

    /// <summary>A gentle wave across the top of the view, clear of everything in the level.</summary>
    private Vector2 PointAt(int i) => new(-10.5f + 21f * i / points, 11.8f + 0.4f * MathF.Sin(i * 0.05f));
}
