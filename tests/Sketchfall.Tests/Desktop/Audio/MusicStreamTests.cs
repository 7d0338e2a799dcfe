/*
 * Checks the byte stream behind music playback: fixed-size chunks cut from a looping list of
 * tracks, taken from memory or from a file past its header. The tracks hold a few distinct bytes,
 * so comparing exact output shows a lost, repeated or reordered one. The last test covers files
 * that cannot supply the bytes declared for them.
 */
using Sketchfall.Desktop.Audio;
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Logging;
using Xunit;

namespace Sketchfall.Tests.Desktop.Audio;

public sealed class MusicStreamTests
{
    [Fact]
    public void ChunksRunThroughEveryTrackInOrderAndRoundAgainWithoutAGap()
    {
        using var stream = new MusicStream([Track([1, 2, 3, 4, 5, 6]), Track([7, 8])], chunkBytes: 4);

        // Five chunks of 4 make 20 bytes: the 8-byte playlist twice, then half of it again. The
        // second chunk, 5 6 7 8, crosses from one track into the next.
        var played = Enumerable.Range(0, 5).SelectMany(_ => stream.NextChunk().ToArray()).ToArray();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 1, 2, 3, 4, 5, 6, 7, 8, 1, 2, 3, 4], played);
    }

    [Fact]
    public void AChunkLongerThanTheWholePlaylistWrapsWithinItself()
    {
        using var stream = new MusicStream([Track([1, 2])], chunkBytes: 6);

        Assert.Equal([1, 2, 1, 2, 1, 2], stream.NextChunk());
    }

    [Fact]
    public void ATrackIsReadFromItsFileAfterTheHeaderAsItPlays()
    {
        using var temp = new TempFolder();
        var path = temp.File("tune.wav");
        File.WriteAllBytes(path, [9, 9, 9, 1, 2, 3, 4]);
        // The three 9s play the part of a header. An offset of 3 must skip them on every pass, so
        // no 9 may turn up after the wrap either.
        using var stream = new MusicStream([MusicTrack.FromFile("tune", path, pcmOffset: 3, pcmBytes: 4, 44100)], chunkBytes: 6);

        Assert.Equal([1, 2, 3, 4, 1, 2], stream.NextChunk());
        Assert.Equal([3, 4, 1, 2, 3, 4], stream.NextChunk());
    }

    [Fact]
    public void ATrackWhoseFileIsGoneOrCutShortGoesQuietAndSaysWhy()
    {
        using var temp = new TempFolder();
        var cut = temp.File("cut.wav");
        File.WriteAllBytes(cut, [1, 2]);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using var missing = new MusicStream([MusicTrack.FromFile("gone", temp.File("gone.wav"), 0, 4, 44100)], chunkBytes: 4);
            // Declares 8 bytes where the file has 2, so the first chunk is half sound and the
            // second all zeros.
            using var shortened = new MusicStream([MusicTrack.FromFile("cut", cut, 0, 8, 44100)], chunkBytes: 4);

            Assert.Equal([0, 0, 0, 0], missing.NextChunk());
            Assert.Equal([1, 2, 0, 0], shortened.NextChunk());
            Assert.Equal([0, 0, 0, 0], shortened.NextChunk());
        }
        finally
        {
            Log.RemoveSink(log);
        }
        // Single also fails on a repeated error: the cut track is read twice but may be reported
        // once.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"gone\""));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"cut\""));
    }

    private static MusicTrack Track(byte[] pcm) => MusicTrack.FromPcm("track", pcm, 44100);
}
