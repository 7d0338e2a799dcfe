using System.Buffers.Binary;
using System.Text;

namespace Sketchfall.Platform.Audio;

/// <summary>
/// The plain wave file the sound cache keeps: one RIFF header, mono 16-bit PCM, one data chunk, nothing else.
/// Anything else found on disk (torn, truncated, another format or rate) is treated as absent.
/// </summary>
public static class WaveFile
{
    public const int HeaderBytes = 44;

    public static byte[] Header(int pcmBytes, int sampleRate)
    {
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + pcmBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], pcmBytes);
        return header;
    }

    /// <summary>
    /// The number of PCM bytes after the header when <paramref name="header"/> is exactly what
    /// <see cref="Header"/> writes for a file of <paramref name="fileBytes"/> at <paramref name="sampleRate"/>; otherwise null.
    /// </summary>
    public static int? PcmBytes(ReadOnlySpan<byte> header, long fileBytes, int sampleRate)
    {
        if (header.Length < HeaderBytes || fileBytes <= HeaderBytes || fileBytes > int.MaxValue) return null;
        var pcmBytes = (int)(fileBytes - HeaderBytes);
        return pcmBytes % 2 == 0 && header[..HeaderBytes].SequenceEqual(Header(pcmBytes, sampleRate)) ? pcmBytes : null;
    }
}
