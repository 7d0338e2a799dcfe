namespace Sketchfall.Platform.Storage;

/// <summary>Makes sure a folder exists and takes files, saying why not in words a player can act on.</summary>
public static class WritableFolder
{
    /// <summary>The longest file or folder name the usual file systems take.</summary>
    public const int MaxNameLength = 255;

    /// <summary>Creates <paramref name="folder"/> (an absolute path) and proves a file can be made in it; the reason it cannot, or null.</summary>
    public static string? ProblemWith(string folder)
    {
        if (Path.Exists(folder) && !Directory.Exists(folder)) return "it is a file, not a folder";
        var longName = folder.Split(Path.DirectorySeparatorChar).FirstOrDefault(name => name.Length > MaxNameLength);
        if (longName != null) return $"a name in it is {longName.Length} characters long, more than the {MaxNameLength} a file system takes";
        var file = FirstFileAbove(folder);
        if (file != null) return $"'{file}' is a file, so no folder can be made in it";

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            return "it cannot be created: " + FileSystemReason.Of(e);
        }

        // Find out now, not when the first file is due.
        var probe = Path.Combine(folder, ".write-check-" + Environment.ProcessId);
        try
        {
            using (File.Create(probe, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            return "nothing can be written in it: " + FileSystemReason.Of(e);
        }
        return null;
    }

    private static string? FirstFileAbove(string folder)
    {
        for (var parent = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            if (Directory.Exists(parent)) return null;
            if (Path.Exists(parent)) return parent;
        }
        return null;
    }
}
