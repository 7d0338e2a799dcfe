namespace Sketchfall.Platform.Audio;

/// <summary>
/// A music track as mono 16-bit PCM that is read as it plays rather than held in memory: a span of a file
/// (the sound cache) or, where there is no cache, a buffer.
/// </summary>
public sealed class MusicTrack
{
    private readonly Func<Stream> open;

    private MusicTrack(string name, int sampleRate, long pcmOffset, long pcmBytes, Func<Stream> open)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (pcmBytes <= 0 || pcmBytes % 2 != 0) throw new ArgumentException($"Music track \"{name}\" needs whole 16-bit samples.", nameof(pcmBytes));
        Name = name;
        SampleRate = sampleRate;
        PcmOffset = pcmOffset;
        PcmBytes = pcmBytes;
        this.open = open;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Where the samples start in the stream <see cref="Open"/> gives.</summary>
    public long PcmOffset { get; }

    public long PcmBytes { get; }

    public static MusicTrack FromPcm(string name, byte[] pcm, int sampleRate) =>
        new(name, sampleRate, 0, pcm.Length, () => new MemoryStream(pcm, writable: false));

    public static MusicTrack FromFile(string name, string path, long pcmOffset, long pcmBytes, int sampleRate) =>
        new(name, sampleRate, pcmOffset, pcmBytes, () => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

    /// <summary>A new seekable stream over the track's source; the caller disposes it.</summary>
    public Stream Open() => open();
}
