using Sketchfall.Platform.Physics;

namespace Sketchfall.Bench.Entries;

/// <summary>
/// One headless frame of level 0 in the first second and a half after the release, while the cake rolls down the
/// drawn line; after that the level is played again from the start and the hint drawn anew, untimed.
/// </summary>
public sealed class RollingFrameBenchmark : IBenchmark
{
    private const int RollingFrames = 90;

    private PlayingGame? game;
    private int sinceRelease;

    public string Name => "frame-rolling";

    public string Description => "one headless frame of level 0 in the 1.5 s after the release, items and line moving";

    public long AetherAllocatedBytes => PhysicsWorld2D.For(game!.App.Engine).AllocatedInStepBytes;

    public void Setup()
    {
        game = PlayingGame.BootToFirstLevel();
        game.DrawHint();
    }

    public void BeforeRun()
    {
        if (sinceRelease < RollingFrames) return;
        game!.Restart();
        game.DrawHint();
        sinceRelease = 0;
    }

    public void Run()
    {
        game!.App.Step();
        sinceRelease++;
    }

    public void Cleanup() => game!.Shutdown();
}
