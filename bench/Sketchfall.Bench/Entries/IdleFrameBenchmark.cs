using Sketchfall.Platform.Physics;

namespace Sketchfall.Bench.Entries;

/// <summary>One headless frame of the first level while nothing is drawn or moving.</summary>
public sealed class IdleFrameBenchmark : IBenchmark
{
    private PlayingGame? game;

    public string Name => "frame-idle";

    public string Description => "one headless frame of level 0 waiting for the player's stroke";

    public long AetherAllocatedBytes => PhysicsWorld2D.For(game!.App.Engine).AllocatedInStepBytes;

    public void Setup() => game = PlayingGame.BootToFirstLevel();

    public void Run() => game!.App.Step();

    public void Cleanup() => game!.Shutdown();
}
