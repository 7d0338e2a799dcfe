using Sketchfall.Boot;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Bench.Entries;

/// <summary>One headless frame of the first level while nothing is drawn or moving.</summary>
public sealed class IdleFrameBenchmark : IBenchmark
{
    private GameApp? app;

    public string Name => "frame-idle";

    public string Description => "one headless frame of level 0 waiting for the player's stroke";

    public void Setup()
    {
        KeyValueStore.Current = new MemoryKeyValueStore();
        app = new GameApp(new GameSettings());
        app.Start();
        for (var i = 0; i < 600 && !InPlay(); i++) app.Step();
        if (!InPlay()) throw new InvalidOperationException("The first level did not start within 600 frames.");
    }

    public void Run() => app!.Step();

    public void Cleanup() => app!.Shutdown();

    private static bool InPlay() =>
        GameController.Instance is { CurrentState: GameController.State.PlayNow }
        && GamePlayManager.Instance is { CurrentState: GamePlayManager.State.Play };
}
