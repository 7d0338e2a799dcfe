namespace Sketchfall.Bench.Entries;

/// <summary>One headless frame after the release of level 0, while the cake rolls down the drawn line.</summary>
public sealed class RollingFrameBenchmark : IBenchmark
{
    private PlayingGame? game;

    public string Name => "frame-rolling";

    public string Description => "one headless frame of level 0 after the release, items and line moving";

    public void Setup()
    {
        game = PlayingGame.BootToFirstLevel();
        game.DrawHint();
    }

    public void Run() => game!.App.Step();

    public void Cleanup() => game!.Shutdown();
}
