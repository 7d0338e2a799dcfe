namespace Sketchfall.Platform.Audio;

/// <summary>
/// What the audio manager needs from a sound device. Volumes are 0..1; pitch is a playback-rate
/// factor (1 plays the clip as rendered, 2 an octave up). Main thread only.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False for a backend that never makes a sound, so nothing needs rendering for it.</summary>
    bool IsAudible { get; }

    IAudioSample Load(AudioClip clip);

    /// <summary>Plays a one-shot; overlapping one-shots mix.</summary>
    void PlaySound(IAudioSample sample, float volume, float pitch);

    /// <summary>Silences every one-shot that is still sounding.</summary>
    void StopSounds();

    /// <summary>Replaces any music with the tracks played back to back and looped, without a gap.</summary>
    void PlayMusic(string playlistName, IReadOnlyList<MusicTrack> tracks, float volume);

    void SetMusicVolume(float volume);

    void PauseMusic();

    void ResumeMusic();

    void StopMusic();
}
