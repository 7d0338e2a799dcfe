using System.Numerics;
using Sketchfall.Platform.Physics;

namespace Sketchfall.Bench.Entries;

/// <summary>
/// One headless frame while the finger draws: a new point, its segment collider and the overlap query. After four
/// seconds of one stroke the finger lifts and the level is played again from the start, untimed, so the frames
/// measured are those of strokes as long as a player's.
/// </summary>
public sealed class DrawingFrameBenchmark : IBenchmark
{
    private const float StepPerFrame = 0.02f;
    private const float StartX = -10;
    private const float Height = 12;
    private const int StrokeFrames = 240;

    private PlayingGame? game;
    private float x;
    private int strokeFrames;

    public string Name => "frame-drawing";

    public string Description => "one headless frame of level 0 while a stroke grows by one point";

    public long AetherAllocatedBytes => PhysicsWorld2D.For(game!.App.Engine).AllocatedInStepBytes;

    public void Setup()
    {
        game = PlayingGame.BootToFirstLevel();
        Press();
    }

    public void BeforeRun()
    {
        if (strokeFrames < StrokeFrames) return;
        game!.Frame(new Vector2(x, Height), held: false);
        game.Restart();
        Press();
    }

    public void Run()
    {
        x += StepPerFrame;
        game!.Frame(new Vector2(x, Height), held: true);
        strokeFrames++;
    }

    public void Cleanup() => game!.Shutdown();

    private void Press()
    {
        x = StartX;
        strokeFrames = 0;
        game!.Frame(new Vector2(x, Height), held: true);
    }
}
