using Sketchfall.Desktop.Audio;
using Xunit;

namespace Sketchfall.Tests.Desktop.Audio;

public sealed class MusicStreamTests
{
    [Fact]
    public void ChunksRunThroughEveryTrackInOrderAndRoundAgainWithoutAGap()
    {
        byte[] first = [1, 2, 3, 4, 5, 6];
        byte[] second = [7, 8];
        var stream = new MusicStream([first, second], chunkBytes: 4);

        var played = Enumerable.Range(0, 5).SelectMany(_ => stream.NextChunk().ToArray()).ToArray();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 1, 2, 3, 4, 5, 6, 7, 8, 1, 2, 3, 4], played);
    }

    [Fact]
    public void AChunkLongerThanTheWholePlaylistWrapsWithinItself()
    {
        var stream = new MusicStream([[1, 2]], chunkBytes: 6);

        Assert.Equal([1, 2, 1, 2, 1, 2], stream.NextChunk());
    }
}
