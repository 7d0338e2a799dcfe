using Sketchfall.Boot;
using Sketchfall.Monetisation;
using Sketchfall.Platform.App;
using Sketchfall.Platform.Analytics;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Desktop;

/// <summary>Builds the game for either host, the window or the headless runner, from the command line.</summary>
public static class GameAppFactory
{
    /// <summary>What the game is told by the command line: content next to the executable, the bot when asked.</summary>
    public static GameSettings SettingsFor(HostOptions options) => new()
    {
        Autoplay = options.Autoplay,
        DebugPanel = options.DebugPanel,
        // Only a player's window: a run that scripts, replays or checks the pointer sees each level at once.
        SlideLevelsIn = !options.Headless && !options.Autoplay && !options.IsAttempt && options.Show == null,
    };

    /// <summary>
    /// The started game, saving into <paramref name="dataDir"/> and keeping what it renders (sounds, sprites) in its
    /// folder "cache", played by the bot when asked.
    /// </summary>
    public static GameApp CreateStarted(HostOptions options, string dataDir)
    {
        KeyValueStore.Current = new FileKeyValueStore(dataDir);
        ServiceJournal.Folder = Path.Combine(dataDir, ServiceJournal.FolderName);
        // Simulated before the game starts, so the ad service finds no network at creation.
        Network.SimulatedOffline = options.Offline;
        var services = ServiceSettings.Load(dataDir);
        var app = new GameApp(SettingsFor(options) with { Services = services, TenjinApiKey = services.TenjinApiKey, CacheDir = Path.Combine(dataDir, "cache") });
        app.Start();
        return app;
    }
}
