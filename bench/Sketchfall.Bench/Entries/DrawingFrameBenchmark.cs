using System.Numerics;
using Sketchfall.Platform.Physics;

namespace Sketchfall.Bench.Entries;

/// <summary>One headless frame while the finger draws: a new point, its segment collider and the overlap query.</summary>
public sealed class DrawingFrameBenchmark : IBenchmark
{
    private const float StepPerFrame = 0.02f;

    private PlayingGame? game;
    private float x;

    public string Name => "frame-drawing";

    public string Description => "one headless frame of level 0 while a stroke grows by one point";

    public long AetherAllocatedBytes => PhysicsWorld2D.For(game!.App.Engine).AllocatedInStepBytes;

    public void Setup()
    {
        game = PlayingGame.BootToFirstLevel();
        x = -10;
        game.Frame(new Vector2(x, 12), held: true);
    }

    public void Run()
    {
        x += StepPerFrame;
        game!.Frame(new Vector2(x, 12), held: true);
    }

    public void Cleanup() => game!.Shutdown();
}
