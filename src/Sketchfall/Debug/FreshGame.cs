using Sketchfall.Boot;
using Sketchfall.Play;
using Sketchfall.Platform.Storage;
using Sketchfall.Progress;

namespace Sketchfall.Debug;

/// <summary>
/// A game for the tools, as a player's first start has it: a fresh record that never reaches the player's save
/// (kept in memory, or in the store given), in its main scene.
/// </summary>
public static class FreshGame
{
    private const int BootFrames = 600;

    public static GameApp Boot(GameSettings settings, IKeyValueStore? store = null)
    {
        KeyValueStore.Current = store ?? new MemoryKeyValueStore();
        GameData.Reset();
        var app = new GameApp(settings);
        app.Start();
        for (var frame = 0; frame < BootFrames; frame++)
        {
            if (app.Engine.FindObjectOfType<GamePlayManager>() != null) return app;
            app.Step();
        }
        throw new InvalidOperationException($"The game did not open its main scene within {BootFrames} frames.");
    }
}
