using System.Numerics;

namespace Sketchfall.Desktop;

/// <summary>What the command line asked of the desktop host.</summary>
public sealed record HostOptions
{
    /// <summary>Folder for saves and the log; null lets <see cref="Sketchfall.Platform.Storage.DataFolder"/> pick it.</summary>
    public string? DataDir { get; init; }

    /// <summary>Seconds of game time (frames / 60) after which the host quits; null runs until closed.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>Where the picture of the window goes when the game quits.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>No window, no GL, no fonts: frames as fast as the machine steps them.</summary>
    public bool Headless { get; init; }

    /// <summary>The game should play itself (for bots and demos); the game decides what that means.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The TTF to draw text with; null finds one on the system.</summary>
    public string? FontPath { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>The level of a one-attempt run, chosen as from the level selection; null plays the progression.</summary>
    public int? Level { get; init; }

    /// <summary>World points the pointer traces once the level can be drawn on; null leaves the pointer to the player.</summary>
    public IReadOnlyList<Vector2>? Stroke { get; init; }

    /// <summary>File that receives the attempt's pointer input.</summary>
    public string? RecordPath { get; init; }

    /// <summary>File of recorded pointer input played instead of the live pointer.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Print one JSON line of frame, memory and start-up figures when the game quits.</summary>
    public bool Stats { get; init; }

    /// <summary>Behave as if the machine had no network (the ad service waits for it).</summary>
    public bool Offline { get; init; }

    /// <summary>Window size in pixels to open with; null keeps the portrait default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>F1 opens the testers' debug panel.</summary>
    public bool DebugPanel { get; init; }

    /// <summary>Open the window fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>The screen to take the game to and hold (one of <see cref="Sketchfall.Debug.ScreenTour.Names"/>); null plays.</summary>
    public string? Show { get; init; }

    /// <summary>True when the run is one attempt that ends with a result line.</summary>
    public bool IsAttempt => Level != null || ReplayPath != null;

    /// <summary>True once the game has run for the asked game time.</summary>
    public bool IsQuitDue(double gameSeconds) => QuitAfterSeconds is { } limit && gameSeconds >= limit - 1e-9;
}
