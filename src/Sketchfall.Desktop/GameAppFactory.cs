using Sketchfall.Boot;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Desktop;

/// <summary>Builds the game for either host, the window or the headless runner, from the command line.</summary>
public static class GameAppFactory
{
    /// <summary>The started game, saving into <paramref name="dataDir"/>, played by the bot when asked.</summary>
    public static GameApp CreateStarted(HostOptions options, string dataDir)
    {
        KeyValueStore.Current = new FileKeyValueStore(dataDir);
        var app = new GameApp(new GameSettings { Autoplay = options.Autoplay });
        app.Start();
        return app;
    }
}
