using Sketchfall.Monetisation;

namespace Sketchfall.Boot;

/// <summary>What the host decides before the game starts: where content lives and who plays.</summary>
public sealed record GameSettings
{
    /// <summary>Folder holding levels/ and the other content; next to the executable by default.</summary>
    public string ContentDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The bot plays the progression through the pointer, and the host keeps the mouse out of it.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Folder for what the game renders and keeps between starts (sounds, sprites); null makes them afresh every start.</summary>
    public string? CacheDir { get; init; }

    /// <summary>F1 opens the testers' debug panel over the game; players' runs leave it out.</summary>
    public bool DebugPanel { get; init; }

    /// <summary>The Tenjin API key, already checked for its form; null connects attribution in test mode.</summary>
    public string? TenjinApiKey { get; init; }

    /// <summary>Levels rise into place as they load: for a player's window, not for bots, scripts or headless runs.</summary>
    public bool SlideLevelsIn { get; init; }

    /// <summary>Seconds the boot scene waits before it opens the main scene.</summary>
    public double BootDelaySeconds { get; init; } = 1.5;

    /// <summary>The ad and attribution services' settings; the test ad account when the host read none.</summary>
    public ServiceSettings Services { get; init; } = ServiceSettings.Defaults();
}
