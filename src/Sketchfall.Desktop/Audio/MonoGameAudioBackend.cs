using Microsoft.Xna.Framework.Audio;
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Audio.Synthesis;
using Sketchfall.Platform.Logging;

namespace Sketchfall.Desktop.Audio;

/// <summary>
/// Plays through MonoGame's OpenAL audio. One-shots are sound-effect instances; music is streamed in
/// chunks from its tracks' files through a dynamic instance, so a playlist's tracks follow each other and
/// loop without a gap and no tune is held in memory whole.
/// Music chunks are requested from MonoGame's per-frame dispatch, which <c>Game</c> runs itself.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    // About 190 ms a chunk; with the three MonoGame keeps queued, music survives a stall of half a second.
    private const int MusicChunkSamples = 8192;
    private const int QueuedMusicChunks = 3;

    private readonly List<SoundEffectInstance> sounding = new();
    private DynamicSoundEffectInstance? music;
    private MusicStream? musicStream;

    private MonoGameAudioBackend()
    {
    }

    public bool IsAudible => true;

    /// <summary>The MonoGame backend, or a silent one when the machine has no sound device. Never throws.</summary>
    public static IAudioBackend TryCreate()
    {
        try
        {
            // MonoGame opens the device when the first sound effect is made.
            using var probe = new SoundEffect(new byte[2], 44100, AudioChannels.Mono);
            return new MonoGameAudioBackend();
        }
        catch (NoAudioHardwareException)
        {
            Log.Warning("No audio device: running silent");
            return new SilentAudioBackend();
        }
    }

    public IAudioSample Load(AudioClip clip) => new Sample(clip.Name, Pcm16.Encode(clip.Samples), clip.SampleRate);

    public void PlaySound(IAudioSample sample, float volume, float pitch)
    {
        sounding.RemoveAll(DisposeIfFinished);
        var instance = ((Sample)sample).Effect.CreateInstance();
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        // MonoGame takes pitch in octaves and only one either way.
        instance.Pitch = MathF.Log2(Math.Clamp(pitch, 0.5f, 2f));
        if (TryPlay(instance)) sounding.Add(instance);
        else instance.Dispose();
    }

    public void StopSounds()
    {
        foreach (var instance in sounding)
        {
            instance.Stop();
            instance.Dispose();
        }
        sounding.Clear();
    }

    public void PlayMusic(string playlistName, IReadOnlyList<MusicTrack> tracks, float volume)
    {
        StopMusic();
        var sampleRate = tracks[0].SampleRate;
        if (tracks.Any(t => t.SampleRate != sampleRate))
        {
            Log.Error($"Audio: the tracks of \"{playlistName}\" differ in sample rate; not played");
            return;
        }

        musicStream = new MusicStream(tracks, MusicChunkSamples * 2);
        music = new DynamicSoundEffectInstance(sampleRate, AudioChannels.Mono) { Volume = Math.Clamp(volume, 0f, 1f) };
        music.BufferNeeded += (_, _) => SubmitMusicChunk();
        // Queue a full set before playing, so the music starts now rather than at the next frame's top-up.
        for (var i = 0; i < QueuedMusicChunks; i++) SubmitMusicChunk();
        if (!TryPlay(music)) StopMusic();
    }

    public void SetMusicVolume(float volume)
    {
        if (music != null) music.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void PauseMusic() => music?.Pause();

    public void ResumeMusic()
    {
        if (music != null && !TryResume(music)) StopMusic();
    }

    public void StopMusic()
    {
        music?.Stop();
        music?.Dispose();
        music = null;
        musicStream?.Dispose();
        musicStream = null;
    }

    private void SubmitMusicChunk()
    {
        if (music == null || musicStream == null) return;
        music.SubmitBuffer(musicStream.NextChunk());
    }

    private static bool DisposeIfFinished(SoundEffectInstance instance)
    {
        if (instance.State != SoundState.Stopped) return false;
        instance.Dispose();
        return true;
    }

    /// <summary>OpenAL has a fixed number of voices; when all are busy the newest sound is dropped.</summary>
    private static bool TryPlay(SoundEffectInstance instance)
    {
        try
        {
            instance.Play();
            return true;
        }
        catch (InstancePlayLimitException)
        {
            return false;
        }
    }

    private static bool TryResume(SoundEffectInstance instance)
    {
        try
        {
            instance.Resume();
            return true;
        }
        catch (InstancePlayLimitException)
        {
            return false;
        }
    }

    private sealed class Sample(string name, byte[] pcm, int sampleRate) : IAudioSample
    {
        public string Name => name;

        public SoundEffect Effect { get; } = new(pcm, sampleRate, AudioChannels.Mono);
    }
}
