namespace Sketchfall.Tools.Shared;

/// <summary>Where the tools find the game's content when they are not told.</summary>
public static class RepositoryContent
{
    public const string Missing = "No content folder: pass --content-dir DIR (a folder holding levels/ and prefabs/).";

    /// <summary>The folder given, else the repository's; null when it holds no levels/ (say <see cref="Missing"/>).</summary>
    public static string? Resolve(string? given)
    {
        var content = given ?? FindDefault();
        return content != null && Directory.Exists(Path.Combine(content, "levels")) ? content : null;
    }

    /// <summary>The repository's content folder: the first content/ holding levels/ above the working folder, else above this program.</summary>
    private static string? FindDefault()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var content = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(content, "levels"))) return content;
            }
        }
        return null;
    }
}
