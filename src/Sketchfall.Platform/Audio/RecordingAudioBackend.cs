using System.Globalization;

namespace Sketchfall.Platform.Audio;

/// <summary>
/// A headless backend that writes down every call it receives, in order, as short lines such as
/// "sound:button2", "stop-music" or "playlist:GameMusic", so tests can read back what would have sounded.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<string> calls = new();
    private readonly List<PlayedSound> sounds = new();

    public IReadOnlyList<string> Calls => calls;

    /// <summary>Every one-shot with the volume and pitch it was given.</summary>
    public IReadOnlyList<PlayedSound> Sounds => sounds;

    public void Clear()
    {
        calls.Clear();
        sounds.Clear();
    }

    public bool IsAudible => true;

    public IAudioSample Load(AudioClip clip) => new NamedSample(clip.Name);

    public void PlaySound(IAudioSample sample, float volume, float pitch)
    {
        calls.Add("sound:" + sample.Name);
        sounds.Add(new PlayedSound(sample.Name, volume, pitch));
    }

    public void StopSounds() => calls.Add("stop-sounds");

    public void PlayMusic(string playlistName, IReadOnlyList<MusicTrack> tracks, float volume) =>
        calls.Add("playlist:" + playlistName);

    public void SetMusicVolume(float volume) =>
        calls.Add("music-volume:" + volume.ToString("0.###", CultureInfo.InvariantCulture));

    public void PauseMusic() => calls.Add("pause-music");

    public void ResumeMusic() => calls.Add("resume-music");

    public void StopMusic() => calls.Add("stop-music");

    public sealed record PlayedSound(string Name, float Volume, float Pitch);
}
