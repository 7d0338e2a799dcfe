using Sketchfall.Boot;

namespace Sketchfall.Desktop;

/// <summary>Builds the game for either host, the window or the headless runner, from the command line.</summary>
public static class GameAppFactory
{
    /// <summary>
    /// The started game. <see cref="HostOptions.Autoplay"/> is carried in <paramref name="options"/>; a bot that plays
    /// by itself hooks in here, where both hosts pass.
    /// </summary>
    public static GameApp CreateStarted(HostOptions options, string dataDir)
    {
        var app = new GameApp(new GameSettings { DataDir = dataDir });
        app.Start();
        return app;
    }
}
