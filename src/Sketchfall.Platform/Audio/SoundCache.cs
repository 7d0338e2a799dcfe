using System.Text.RegularExpressions;
using Sketchfall.Platform.Audio.Synthesis;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Platform.Audio;

/// <summary>
/// Rendered clips kept on disk as wave files named after the clip and a key of its recipe, so a start after
/// the first loads instead of synthesizing, and a changed recipe renders afresh (its old file is removed).
/// A missing, torn or unreadable file is rendered again; a folder that cannot be written only costs the cache.
/// Safe to use from several threads and processes: every file is written beside its name and renamed in place.
/// </summary>
public sealed partial class SoundCache
{
    public SoundCache(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>The cache's place in the game's cache folder.</summary>
    public static string FolderIn(string cacheDir) => Path.Combine(cacheDir, "sounds");

    /// <summary>The file a clip of this name and recipe key is kept in.</summary>
    public string PathOf(string name, string recipeKey) => Path.Combine(Folder, $"{CacheFiles.Slug(name)}-{recipeKey[..Math.Min(16, recipeKey.Length)]}.wav");

    /// <summary>The clip from disk, or rendered (and stored) when the cache has no good copy.</summary>
    public AudioClip Clip(string name, string recipeKey, int sampleRate, Func<AudioClip> render)
    {
        var path = PathOf(name, recipeKey);
        if (Inspect(path, sampleRate, load: true)?.Pcm is { } pcm) return new AudioClip(name, Pcm16.Decode(pcm), sampleRate);
        var clip = render();
        Store(path, Pcm16.Encode(clip.Samples), clip.SampleRate);
        return clip;
    }

    /// <summary>The track streamed from its cached file, rendered first when the cache has no good copy.</summary>
    public MusicTrack Track(string name, string recipeKey, int sampleRate, Func<AudioClip> render)
    {
        var path = PathOf(name, recipeKey);
        var pcmBytes = Inspect(path, sampleRate, load: false)?.PcmBytes;
        if (pcmBytes == null)
        {
            var clip = render();
            var pcm = Pcm16.Encode(clip.Samples);
            if (!Store(path, pcm, clip.SampleRate)) return MusicTrack.FromPcm(name, pcm, clip.SampleRate);
            pcmBytes = pcm.Length;
        }
        return MusicTrack.FromFile(name, path, WaveFile.HeaderBytes, pcmBytes.Value, sampleRate);
    }

    /// <summary>
    /// The size of the samples of a good cached file, and the samples themselves when <paramref name="load"/>;
    /// null when there is no good file.
    /// </summary>
    private static (int PcmBytes, byte[]? Pcm)? Inspect(string path, int sampleRate, bool load)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var file = File.OpenRead(path);
            var header = new byte[WaveFile.HeaderBytes];
            var read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            if (WaveFile.PcmBytes(header.AsSpan(0, read), file.Length, sampleRate) is { } pcmBytes)
            {
                if (!load) return (pcmBytes, null);
                var pcm = new byte[pcmBytes];
                if (file.ReadAtLeast(pcm, pcmBytes, throwOnEndOfStream: false) == pcmBytes) return (pcmBytes, pcm);
            }
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            Log.Warning($"Sound cache: cannot read {path}: {e.Message}");
            return null;
        }
        Log.Info($"Sound cache: {Path.GetFileName(path)} is damaged; rendering it again");
        return null;
    }

    /// <summary>Writes the file in one piece and drops the copies older recipes of the clip left; false when it could not.</summary>
    private bool Store(string path, byte[] pcm, int sampleRate)
    {
        try
        {
            CacheFiles.WriteWhole(path, WaveFile.Header(pcm.Length, sampleRate), pcm);
            RemoveOlderRecipes(path);
            return true;
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            Log.Warning($"Sound cache: cannot write {path}: {e.Message}");
            return false;
        }
    }

    private void RemoveOlderRecipes(string keptPath)
    {
        var kept = Path.GetFileName(keptPath);
        var clip = kept[..kept.LastIndexOf('-')];
        foreach (var path in Directory.EnumerateFiles(Folder, clip + "-*.wav"))
        {
            var name = Path.GetFileName(path);
            if (name != kept && name.Length == kept.Length && KeySuffix().IsMatch(name[clip.Length..])) CacheFiles.TryDelete(path);
        }
    }

    [GeneratedRegex("^-[0-9a-f]{16}\\.wav$")]
    private static partial Regex KeySuffix();
}
