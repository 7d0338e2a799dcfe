/*
 * Discards all playback calls; since IsAudible is false, AudioManager reports PreparedShare as 1
 * without waiting for renders.
 */
namespace Sketchfall.Platform.Audio;

/// <summary>Plays nothing: the stand-in when the machine has no sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAudible => false;

    /// <summary>
    /// Must not be null: ClipSource drops its render after loading and would dereference null on
    /// the next request.
    /// </summary>
    public IAudioSample Load(AudioClip clip) => new NamedSample(clip.Name);

    public void PlaySound(IAudioSample sample, float volume, float pitch)
    {
    }

    public void StopSounds()
    {
    }

    public void PlayMusic(string playlistName, IReadOnlyList<MusicTrack> tracks, float volume)
    {
    }

    public void SetMusicVolume(float volume)
    {
    }

    public void PauseMusic()
    {
    }

    public void ResumeMusic()
    {
    }

    public void StopMusic()
    {
    }
}
