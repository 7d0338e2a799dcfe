using System.Text;

namespace Sketchfall.Platform.Storage;

/// <summary>
/// One UTF-8 file per key in a folder. Every write goes to a temporary file beside the target, is flushed
/// to disk and then renamed over the target, so a crash or a kill at any instant leaves either the old
/// text or the new one, never a torn or empty file.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    // '~' is never part of a key, so no temporary file can be mistaken for a value.
    private const string TempPrefix = "~";
    private const string TempExtension = ".tmp";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Opens (and creates) the folder and removes temporary files a crashed write left behind.</summary>
    public FileKeyValueStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(Folder);
        DeleteLeftoverTempFiles();
    }

    public string Folder { get; }

    /// <summary>The file that holds the value of <paramref name="key"/>.</summary>
    public string PathOf(string key)
    {
        StoreKey.Validate(key);
        return Path.Combine(Folder, key);
    }

    public string? GetString(string key)
    {
        var path = PathOf(key);
        return File.Exists(path) ? File.ReadAllText(path, Utf8) : null;
    }

    public void SetString(string key, string value) => WriteAtomically(key, Utf8.GetBytes(value));

    public bool HasKey(string key) => File.Exists(PathOf(key));

    public void DeleteKey(string key)
    {
        File.Delete(PathOf(key));
        DirectorySync.Flush(Folder);
    }

    /// <summary>Copies the file byte for byte, so a text that is not even valid UTF-8 is kept as it was.</summary>
    public string? Backup(string key, string suffix)
    {
        var source = PathOf(key);
        StoreKey.Validate(key + suffix);
        if (!File.Exists(source)) return null;
        var copyKey = StoreKey.FirstFree(key + suffix, HasKey);
        WriteAtomically(copyKey, File.ReadAllBytes(source));
        return PathOf(copyKey);
    }

    private void WriteAtomically(string key, byte[] bytes)
    {
        var target = PathOf(key);
        var temp = Path.Combine(Folder, TempPrefix + key + "." + Guid.NewGuid().ToString("N") + TempExtension);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // Same folder, so this is a rename, never the copy-and-delete File.Move does across file systems.
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            // A failed write (a full disk, say) must not leave its half-written file behind.
            CacheFiles.TryDelete(temp);
            throw;
        }
        DirectorySync.Flush(Folder);
    }

    // Tidying up never stops the store; what cannot go now goes at the next start.
    private void DeleteLeftoverTempFiles()
    {
        foreach (var leftover in Directory.EnumerateFiles(Folder, TempPrefix + "*" + TempExtension))
        {
            CacheFiles.TryDelete(leftover);
        }
    }
}
