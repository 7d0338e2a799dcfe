using Sketchfall.Platform.Audio;

namespace Sketchfall.Boot;

/// <summary>
/// The player's pause. While it holds, the game is not stepped at all: physics, routines, tweens and game time
/// stand still, so an attempt goes on exactly where it stopped. The desktop window pauses it when it loses focus
/// or is minimised (the app-pause notifications fire as well) and resumes it on the player's click. The sound is
/// held as a full-window ad holds it: the music pauses where it is, no cue sounds, and both come back on resume.
/// </summary>
public sealed class GamePause
{
    private readonly Func<AudioManager?> audio;
    private readonly Func<bool> audioHeldElsewhere;
    private AudioManager? heldAudio;

    /// <param name="audio">The game's sound, when it has any yet.</param>
    /// <param name="audioHeldElsewhere">True while something else still holds the sound (a full-window ad) when the pause ends.</param>
    public GamePause(Func<AudioManager?>? audio = null, Func<bool>? audioHeldElsewhere = null)
    {
        this.audio = audio ?? (() => null);
        this.audioHeldElsewhere = audioHeldElsewhere ?? (() => false);
    }

    public bool IsPaused { get; private set; }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        heldAudio = audio();
        heldAudio?.Interrupted = true;
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        // An ad cannot close during the pause (nothing steps), so one that covered the game still holds the sound.
        heldAudio?.Interrupted = audioHeldElsewhere();
        heldAudio = null;
    }
}
