using Sketchfall.Boot;
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Analytics;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Desktop;

/// <summary>Builds the game for either host, the window or the headless runner, from the command line.</summary>
public static class GameAppFactory
{
    /// <summary>What the game is told by the command line: content next to the executable, the bot when asked.</summary>
    public static GameSettings SettingsFor(HostOptions options) => new() { Autoplay = options.Autoplay, DebugPanel = options.DebugPanel };

    /// <summary>
    /// The started game, saving into <paramref name="dataDir"/> and keeping its rendered sounds there, played by
    /// the bot when asked.
    /// </summary>
    public static GameApp CreateStarted(HostOptions options, string dataDir)
    {
        KeyValueStore.Current = new FileKeyValueStore(dataDir);
        ServiceJournal.Folder = Path.Combine(dataDir, ServiceJournal.FolderName);
        var app = new GameApp(SettingsFor(options) with { SoundCacheDir = SoundCache.FolderIn(dataDir) });
        app.Start();
        return app;
    }
}
