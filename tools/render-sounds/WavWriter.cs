using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Tools.RenderSounds;

/// <summary>Writes a clip as a 16-bit mono PCM .wav file, the same layout the game's sound cache keeps.</summary>
internal static class WavWriter
{
    public static void Write(string path, AudioClip clip)
    {
        var pcm = Pcm16.Encode(clip.Samples);
        using var file = File.Create(path);
        file.Write(WaveFile.Header(pcm.Length, clip.SampleRate));
        file.Write(pcm);
    }
}
