/*
 * Checks the on-disk cache that stores rendered sounds and music as wave files and renders again
 * when a file is absent, outdated or damaged. Each call passes a name, a recipe key, a sample rate
 * and the Render method below, whose counter tells a cache hit from a miss. Making a new
 * SoundCache over the same folder plays the part of a restart. Samples are compared as 16-bit PCM,
 * because that is the precision the files keep.
 */
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Audio.Synthesis;
using Sketchfall.Platform.Logging;
using Sketchfall.Tests.Platform.Storage;
using Xunit;

namespace Sketchfall.Tests.Platform.Audio;

public sealed class SoundCacheTests : IDisposable
{
    private const int Rate = 44100;
    /// <summary>
    /// File names carry just the first 16 characters of a key, so OtherKey differs from this one
    /// within them.
    /// </summary>
    private const string Key = "0123456789abcdef0123456789abcdef";
    private const string OtherKey = "fedcba9876543210fedcba9876543210";

    private readonly TempFolder temp = new();
    private readonly MemoryLogSink log = new();
    private int renders;

    public SoundCacheTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        temp.Dispose();
    }

    /// <summary>
    /// Two levels below the temporary folder and not created here, so the cache has to make the
    /// path itself.
    /// </summary>
    private string Folder => Path.Combine(temp.Path, "cache", "sounds");

    [Fact]
    public void TheFirstStartRendersAndStoresAndTheNextLoadsTheSameSamplesWithoutRendering()
    {
        var first = new SoundCache(Folder).Clip("cake go", Key, Rate, Render);
        var second = new SoundCache(Folder).Clip("cake go", Key, Rate, Render);

        Assert.Equal(1, renders);
        Assert.Equal(Pcm16.Encode(first.Samples), Pcm16.Encode(second.Samples));
        // Render names its clip "rendered", so the name asked for must come from the cache.
        Assert.Equal(("cake go", Rate), (second.Name, second.SampleRate));
        Assert.Equal(["cake-go-0123456789abcdef.wav"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void AChangedRecipeRendersAgainAndReplacesOnlyItsOwnOldFile()
    {
        var cache = new SoundCache(Folder);
        cache.Clip("cake go", Key, Rate, Render);
        // This name's file also begins with "cake-go-", so deleting old files by that prefix alone
        // would wrongly remove it when "cake go" changes.
        cache.Clip("cake go 2", Key, Rate, Render);

        cache.Clip("cake go", OtherKey, Rate, Render);

        // Three renders: one for each name, then one for the changed key.
        Assert.Equal(3, renders);
        Assert.Equal(["cake-go-2-0123456789abcdef.wav", "cake-go-fedcba9876543210.wav"], Directory.GetFiles(Folder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Each entry turns a good file into a bad one. Lengths off by a few bytes and a valid header
    /// with the wrong rate are included, so a check for a readable header alone would not pass.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "header only", file => file[..WaveFile.HeaderBytes] },
        { "cut short", file => file[..^6] },
        { "one byte too many", file => [.. file, 0] },
        { "not a wave file", file => file.Select(_ => (byte)'x').ToArray() },
        { "another sample rate", file => [.. WaveFile.Header(file.Length - WaveFile.HeaderBytes, 22050), .. file[WaveFile.HeaderBytes..]] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsRenderedAgainAndRepairedForBothSoundsAndMusic(string damage, Func<byte[], byte[]> spoil)
    {
        var cache = new SoundCache(Folder);
        var clip = cache.Clip("pop", Key, Rate, Render);
        cache.Track("tune", Key, Rate, Render);
        foreach (var path in Directory.GetFiles(Folder)) File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        var again = cache.Clip("pop", Key, Rate, Render);
        var track = cache.Track("tune", Key, Rate, Render);
        // This second round should be served from the repaired files: two first renders and two
        // repairs make 4, and a file left damaged would push the count higher.
        cache.Clip("pop", Key, Rate, Render);
        cache.Track("tune", Key, Rate, Render);

        Assert.True(renders == 4, $"{damage}: rendered {renders} times");
        Assert.Equal(Pcm16.Encode(clip.Samples), Pcm16.Encode(again.Samples));
        Assert.Equal(Pcm16.Encode(clip.Samples), ReadAll(track));
        Assert.Contains(log.Lines, l => l.Message.Contains("pop-0123456789abcdef.wav is damaged"));
    }

    [Fact]
    public void MusicIsStreamedFromItsFileAfterTheFirstRender()
    {
        var rendered = new SoundCache(Folder).Track("GameMusic", Key, Rate, Render);
        var loaded = new SoundCache(Folder).Track("GameMusic", Key, Rate, Render);

        Assert.Equal(1, renders);
        Assert.Equal(ReadAll(rendered), ReadAll(loaded));
        using var source = loaded.Open();
        // The loaded track reads from disk instead of holding its samples in memory, so its PCM
        // begins after the wave header.
        Assert.IsType<FileStream>(source);
        Assert.Equal(WaveFile.HeaderBytes, loaded.PcmOffset);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenStillGivesTheRenderedSoundAndSaysWhy()
    {
        // A plain file where a parent folder belongs makes creating the folder fail, without
        // depending on file permissions.
        File.WriteAllText(Path.Combine(temp.Path, "cache"), "a file where the folder should be");

        var clip = new SoundCache(Folder).Clip("pop", Key, Rate, Render);
        var track = new SoundCache(Folder).Track("tune", Key, Rate, Render);

        Assert.Equal(2, renders);
        Assert.Equal(Pcm16.Encode(clip.Samples), ReadAll(track));
        // One warning for the clip and one for the track; a failed write costs the caching, not
        // the sound.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("Sound cache: cannot write")));
    }

    private AudioClip Render()
    {
        renders++;
        // 300 samples of a sine at 0.8 of full scale, the same on each call, so a repaired file
        // can be compared with the first render.
        return new AudioClip("rendered", Enumerable.Range(0, 300).Select(i => MathF.Sin(i * 0.1f) * 0.8f).ToArray(), Rate);
    }

    private static byte[] ReadAll(MusicTrack track)
    {
        using var source = track.Open();
        // A track may have a header before its samples, so reading starts at its own offset;
        // ReadExactly throws if the data is shorter than PcmBytes claims.
        source.Seek(track.PcmOffset, SeekOrigin.Begin);
        var pcm = new byte[track.PcmBytes];
        source.ReadExactly(pcm);
        return pcm;
    }
}
