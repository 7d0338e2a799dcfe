namespace Sketchfall.Desktop.Audio;

/// <summary>
/// Reads the PCM of a playlist's tracks end to end, round and round, in fixed-size chunks: a chunk that
/// crosses the end of a track carries straight on into the next, which is what makes the loop seamless.
/// </summary>
public sealed class MusicStream
{
    private readonly IReadOnlyList<byte[]> tracks;
    private readonly byte[] chunk;
    private int track;
    private int offset;

    public MusicStream(IReadOnlyList<byte[]> tracks, int chunkBytes)
    {
        if (tracks.Count == 0 || tracks.Any(t => t.Length == 0)) throw new ArgumentException("Music needs tracks with samples.", nameof(tracks));
        this.tracks = tracks;
        chunk = new byte[chunkBytes];
    }

    /// <summary>The next chunk; the same array each time, its contents valid until the next call.</summary>
    public byte[] NextChunk()
    {
        var filled = 0;
        while (filled < chunk.Length)
        {
            var source = tracks[track];
            var count = Math.Min(chunk.Length - filled, source.Length - offset);
            Buffer.BlockCopy(source, offset, chunk, filled, count);
            filled += count;
            offset += count;
            if (offset == source.Length)
            {
                offset = 0;
                track = (track + 1) % tracks.Count;
            }
        }
        return chunk;
    }
}
