namespace Sketchfall.Boot;

/// <summary>What the host decides before the game starts: where content and saves live.</summary>
public sealed record GameSettings
{
    /// <summary>Folder holding levels/ and the other content; next to the executable by default.</summary>
    public string ContentDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Folder for saves and the log; null picks the default data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Seconds the boot scene waits before it opens the main scene.</summary>
    public double BootDelaySeconds { get; init; } = 1.5;
}
