using System.Text.RegularExpressions;

namespace Sketchfall.Platform.Storage;

/// <summary>
/// File handling shared by the caches in the data folder: readable names, files written whole or not at all, and
/// deletes that give way to another process still using a file.
/// </summary>
public static partial class CacheFiles
{
    /// <summary>A name in lower case with every run of other characters made one dash: "cake in cat2 1" → "cake-in-cat2-1".</summary>
    public static string Slug(string name) => NotFileSafe().Replace(name.ToLowerInvariant(), "-");

    /// <summary>
    /// Writes <paramref name="header"/> then <paramref name="body"/> beside <paramref name="path"/> and renames the
    /// result over it, so a reader sees the old file or the new one, never a torn one. A temporary file left by a
    /// failure is removed before the exception goes on.
    /// </summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> header, ReadOnlySpan<byte> body)
    {
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(header);
                file.Write(body);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Deletes the file if it can; one another process holds open stays until a later try.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            // Harmless: a stale cache file is found out by its name or its size later.
        }
    }

    [GeneratedRegex("[^a-z0-9]+")]
    private static partial Regex NotFileSafe();
}
