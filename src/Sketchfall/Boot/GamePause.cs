namespace Sketchfall.Boot;

/// <summary>
/// The player's pause. While it holds, the game is not stepped at all: physics, routines, tweens and game time
/// stand still, so an attempt goes on exactly where it stopped. The desktop window pauses it when it loses focus
/// or is minimised (the app-pause notifications fire as well) and resumes it on the player's click.
/// </summary>
public sealed class GamePause
{
    public bool IsPaused { get; private set; }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;
}
