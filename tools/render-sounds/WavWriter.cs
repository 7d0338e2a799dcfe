using System.Text;
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Tools.RenderSounds;

/// <summary>Writes a clip as a 16-bit mono PCM .wav file.</summary>
internal static class WavWriter
{
    public static void Write(string path, AudioClip clip)
    {
        var pcm = Pcm16.Encode(clip.Samples);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        writer.Write(36 + pcm.Length);
        writer.Write(Encoding.ASCII.GetBytes("WAVE"));
        writer.Write(Encoding.ASCII.GetBytes("fmt "));
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(pcm.Length);
        writer.Write(pcm);
    }
}
