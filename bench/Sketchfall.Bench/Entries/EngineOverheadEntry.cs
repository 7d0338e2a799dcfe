using System.Globalization;
using Sketchfall.Platform.Physics;
using Sketchfall.Play;

namespace Sketchfall.Bench.Entries;

/// <summary>
/// The cost of a whole game frame while a level's cakes roll down its hint line, against a bare Aether world
/// holding the same bodies, stepped side by side in the same run. Each run boots a fresh game, traces the hint
/// path, copies the world at the release and then times both for the same frames, until the first cake is eaten
/// or three seconds have passed; the first runs only warm the JIT up. The poses of the two worlds are compared after every frame, so the yardstick is known to simulate the
/// same thing.
/// </summary>
public sealed class EngineOverheadEntry(int levelId) : IBenchEntry
{
    private const int FramesPerRun = 180;

    /// <summary>Further apart than this, the copy no longer simulates the game's scene and the ratio means nothing.</summary>
    private const float PoseTolerance = 0.01f;

    public string Name => $"engine-overhead-level{levelId}";

    public string Description => $"a game frame of level {levelId} while the cakes roll ÷ a bare Aether step of the same bodies";

    public void Run(BenchSettings settings, TextWriter output)
    {
        // Each run boots a game: a few of them bring the step code to the optimising JIT before anything is timed.
        var warmUpRuns = Math.Max(6, settings.WarmUp / FramesPerRun);
        var runs = Math.Max(1, settings.Iterations / FramesPerRun);
        var game = new FrameSamples();
        var aether = new FrameSamples();
        var worst = 0f;
        var bodies = 0;
        for (var run = 0; run < warmUpRuns + runs; run++)
        {
            var measured = run >= warmUpRuns;
            var playing = PlayingGame.BootToLevel(levelId);
            try
            {
                playing.DrawHint();
                var engine = playing.App.Engine;
                var mirror = new MirrorWorld(PhysicsWorld2D.For(engine).World);
                bodies = mirror.BodyCount;
                for (var frame = 0; frame < FramesPerRun; frame++)
                {
                    var gameTime = FrameTimer.Time(playing.App.Step, out var gameBytes);
                    // The cat eating a cake moves it by hand; the bare world has no cat.
                    if (GamePlayManager.Instance.ItemsCollected > 0) break;
                    var aetherTime = FrameTimer.Time(() => mirror.Step(engine.FixedDeltaTime), out var aetherBytes);
                    worst = MathF.Max(worst, mirror.Compare());
                    if (!measured) continue;
                    game.Add(gameTime, gameBytes);
                    aether.Add(aetherTime, aetherBytes);
                }
            }
            finally
            {
                playing.Shutdown();
            }
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Name}: game frame {game}; bare Aether step {aether}; ratio of medians {game.Median / aether.Median:0.00}x "
            + $"({game.Count} frames in {runs} runs after {warmUpRuns} warm-up runs; {bodies} bodies; poses apart by at most {worst:0.######})"));
        if (worst > PoseTolerance)
            throw new InvalidOperationException($"The bare world drifted {worst} units from the game's; the two no longer simulate the same scene.");
    }
}
