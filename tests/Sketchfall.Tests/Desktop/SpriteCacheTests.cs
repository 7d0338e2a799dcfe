/*
 * Checks the on-disk cache of painted sprites: what is stored comes back only for the same name,
 * size and art key, damaged files count as misses, old files make room for new ones, and a folder
 * that cannot be written costs only a warning. Each test works in its own temporary folder. Log
 * messages are caught by a sink that the constructor adds to the shared Log and Dispose removes
 * again.
 */
using Sketchfall.Desktop.Art;
using Sketchfall.Platform.Logging;
using Xunit;

namespace Sketchfall.Tests.Desktop;

public sealed class SpriteCacheTests : IDisposable
{
    private const string ArtKey = "00112233445566778899aabbccddeeff";
    private const string ChangedArt = "ffeeddccbbaa99887766554433221100";

    private readonly TempFolder temp = new();
    private readonly MemoryLogSink log = new();

    public SpriteCacheTests() => Log.AddSink(log);

    public void Dispose()
    {
        // Log is static and outlives the test, so a sink left behind would go on collecting lines
        // from later tests.
        Log.RemoveSink(log);
        temp.Dispose();
    }

    private string Folder => Path.Combine(temp.Path, "cache", "sprites");

    [Fact]
    public void AStoredSpriteLoadsBackOnlyForTheSameSizeAndArt()
    {
        var painted = Pixels(6, 4, seed: 1);
        new SpriteCache(Folder).Store("cat", 6, 4, ArtKey, painted);
        // A second cache object does the loading, so the pixels must come from the file and not
        // from the first object's memory. The buffer is 8 bytes longer than the 96 needed, which
        // shows that a larger one is accepted.
        var cache = new SpriteCache(Folder);

        var into = new byte[painted.Length + 8];
        Assert.True(cache.TryLoad("cat", 6, 4, ArtKey, into));
        Assert.Equal(painted, into[..painted.Length]);
        Assert.False(cache.TryLoad("cat", 6, 5, ArtKey, new byte[6 * 5 * 4]));
        Assert.False(cache.TryLoad("cat", 6, 4, ChangedArt, into));
        Assert.False(cache.TryLoad("cake", 6, 4, ArtKey, into));
    }

    /// <summary>
    /// A good 6 by 4 file has 112 bytes, a 16-byte header and 96 of pixels. The last two cases keep
    /// that length, so a length check alone would not catch them.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "cut short", file => file[..^1] },
        { "one byte too many", file => [.. file, 0] },
        { "garbage", file => file.Select(_ => (byte)'x').ToArray() },
        { "another size in the header", file => [.. file[..4], 7, 0, 0, 0, .. file[8..]] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsAMissThatSaysSo(string damage, Func<byte[], byte[]> spoil)
    {
        var cache = new SpriteCache(Folder);
        cache.Store("cat", 6, 4, ArtKey, Pixels(6, 4, seed: 1));
        var path = cache.PathOf("cat", 6, 4, ArtKey);
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        Assert.False(cache.TryLoad("cat", 6, 4, ArtKey, new byte[6 * 4 * 4]), damage);
        // The file name carries the size and only the first 16 characters of the art key.
        Assert.Contains(log.Lines, l => l.Message.Contains("cat-6x4-0011223344556677.rgba is damaged"));
    }

    [Fact]
    public void TheFolderKeepsUnderItsCapByDroppingWhatWasUsedLongestAgo()
    {
        // One file takes 16 + 400 = 416 bytes, so the cap of 1248 holds exactly three.
        var sprite = 16 + 10 * 10 * 4;
        var cache = new SpriteCache(Folder, capBytes: 3 * sprite);
        foreach (var (name, age) in new[] { ("old", 30), ("used", 20), ("newer", 10) })
        {
            cache.Store(name, 10, 10, ArtKey, Pixels(10, 10, seed: age));
            // Storing stamps the file with the present time, so the age has to be set afterwards.
            File.SetLastWriteTimeUtc(cache.PathOf(name, 10, 10, ArtKey), DateTime.UtcNow.AddMinutes(-age));
        }
        // Loading counts as a use.
        Assert.True(cache.TryLoad("used", 10, 10, ArtKey, new byte[400]));

        // The fourth file brings the total to 1664 bytes; dropping "old" returns it to 1248, which
        // the cap still allows.
        cache.Store("new", 10, 10, ArtKey, Pixels(10, 10, seed: 0));

        var left = Directory.GetFiles(Folder).Select(p => Path.GetFileName(p).Split('-')[0]).Order();
        Assert.Equal(["new", "newer", "used"], left);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsAWarningOnceAndNeverAnError()
    {
        // A plain file named "cache" blocks creation of the folder below it, so both stores fail,
        // yet only one warning may be logged.
        File.WriteAllText(Path.Combine(temp.Path, "cache"), "a file where the folder should be");
        var cache = new SpriteCache(Folder);

        cache.Store("cat", 6, 4, ArtKey, Pixels(6, 4, seed: 1));
        cache.Store("cake", 6, 4, ArtKey, Pixels(6, 4, seed: 2));

        Assert.False(cache.TryLoad("cat", 6, 4, ArtKey, new byte[96]));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Sprite cache: cannot write"));
    }

    private static byte[] Pixels(int width, int height, int seed)
    {
        var pixels = new byte[width * height * 4];
        // A fixed seed gives the same bytes on each run.
        new Random(seed).NextBytes(pixels);
        return pixels;
    }
}
