using System.Buffers.Binary;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// Painted sprites kept on disk as raw premultiplied RGBA, named after the sprite, its size and a key of the code
/// that paints it, so a later start copies the pixels in instead of painting them, and changed art is painted
/// afresh. A missing, torn or unreadable file is painted again; a folder that cannot be written only costs the
/// cache. The folder stays under a size cap: the files used longest ago go first.
/// </summary>
public sealed class SpriteCache
{
    public const long DefaultCapBytes = 96L << 20;
    private const int HeaderBytes = 16;
    private const string Extension = ".rgba";

    private static ReadOnlySpan<byte> Magic => "SFPX"u8;

    private readonly long capBytes;
    private bool writeWarned;

    public SpriteCache(string folder, long capBytes = DefaultCapBytes)
    {
        Folder = Path.GetFullPath(folder);
        this.capBytes = capBytes;
    }

    public string Folder { get; }

    /// <summary>The cache's place in the game's cache folder.</summary>
    public static string FolderIn(string cacheDir) => Path.Combine(cacheDir, "sprites");

    public string PathOf(string sprite, int width, int height, string artKey) =>
        Path.Combine(Folder, $"{CacheFiles.Slug(sprite)}-{width}x{height}-{artKey[..Math.Min(16, artKey.Length)]}{Extension}");

    /// <summary>Fills the first width × height × 4 bytes of <paramref name="pixels"/> from a good cached copy; false when there is none.</summary>
    public bool TryLoad(string sprite, int width, int height, string artKey, byte[] pixels)
    {
        var path = PathOf(sprite, width, height, artKey);
        var count = SpritePainting.ByteCount(width, height);
        try
        {
            if (!File.Exists(path)) return false;
            using (var file = File.OpenRead(path))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                if (file.Length == HeaderBytes + count && file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) == HeaderBytes
                    && header.SequenceEqual(Header(width, height)) && file.ReadAtLeast(pixels.AsSpan(0, count), count, throwOnEndOfStream: false) == count)
                {
                    File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
                    return true;
                }
            }
            Log.Info($"Sprite cache: {Path.GetFileName(path)} is damaged; painting it again");
            return false;
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            Log.Warning($"Sprite cache: cannot read {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Keeps the first width × height × 4 bytes of <paramref name="pixels"/>; never throws for a disk problem.</summary>
    public void Store(string sprite, int width, int height, string artKey, byte[] pixels)
    {
        var path = PathOf(sprite, width, height, artKey);
        try
        {
            CacheFiles.WriteWhole(path, Header(width, height), pixels.AsSpan(0, SpritePainting.ByteCount(width, height)));
            KeepUnderCap(path);
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            if (!writeWarned) Log.Warning($"Sprite cache: cannot write {path}: {e.Message}");
            writeWarned = true;
        }
    }

    private static byte[] Header(int width, int height)
    {
        var header = new byte[HeaderBytes];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), height);
        return header;
    }

    /// <summary>Drops the files used longest ago, never the one just written, until the folder fits the cap.</summary>
    private void KeepUnderCap(string kept)
    {
        var files = new DirectoryInfo(Folder).GetFiles("*" + Extension).OrderBy(f => f.LastWriteTimeUtc).ToList();
        var total = files.Sum(f => f.Length);
        foreach (var file in files)
        {
            if (total <= capBytes) return;
            if (file.FullName == kept) continue;
            total -= file.Length;
            CacheFiles.TryDelete(file.FullName);
        }
    }
}
