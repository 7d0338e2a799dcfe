using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Desktop.Audio;

/// <summary>
/// Reads the PCM of a playlist's tracks end to end, round and round, in fixed-size chunks: a chunk that
/// crosses the end of a track carries straight on into the next, which is what makes the loop seamless.
/// Each track is read from its source as it plays; a source that fails mid-play goes quiet instead of
/// taking the game down.
/// </summary>
public sealed class MusicStream : IDisposable
{
    private readonly IReadOnlyList<MusicTrack> tracks;
    private readonly byte[] chunk;
    private int track;
    private long offset;
    private Stream? source;
    private bool failed;

    public MusicStream(IReadOnlyList<MusicTrack> tracks, int chunkBytes)
    {
        if (tracks.Count == 0) throw new ArgumentException("Music needs tracks.", nameof(tracks));
        this.tracks = tracks;
        chunk = new byte[chunkBytes];
    }

    /// <summary>The next chunk; the same array each time, its contents valid until the next call.</summary>
    public byte[] NextChunk()
    {
        var filled = 0;
        while (filled < chunk.Length && !failed)
        {
            var current = tracks[track];
            var count = (int)Math.Min(chunk.Length - filled, current.PcmBytes - offset);
            var read = Read(current, chunk.AsSpan(filled, count));
            filled += read;
            offset += read;
            if (offset == current.PcmBytes)
            {
                source?.Dispose();
                source = null;
                offset = 0;
                track = (track + 1) % tracks.Count;
            }
        }
        chunk.AsSpan(filled).Clear();
        return chunk;
    }

    private int Read(MusicTrack current, Span<byte> into)
    {
        try
        {
            if (source == null)
            {
                source = current.Open();
                source.Seek(current.PcmOffset + offset, SeekOrigin.Begin);
            }
            var read = source.ReadAtLeast(into, into.Length, throwOnEndOfStream: false);
            if (read < into.Length) Fail(current, $"it ends {current.PcmBytes - offset - read} bytes early");
            return read;
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            Fail(current, e.Message);
            return 0;
        }
    }

    private void Fail(MusicTrack current, string reason)
    {
        Log.Error($"Audio: music track \"{current.Name}\" cannot be read ({reason}); the music stops");
        failed = true;
    }

    public void Dispose()
    {
        source?.Dispose();
        source = null;
    }
}
