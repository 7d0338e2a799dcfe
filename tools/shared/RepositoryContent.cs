namespace Sketchfall.Tools.Shared;

/// <summary>Where the tools find the game's content when they are not told.</summary>
public static class RepositoryContent
{
    /// <summary>The repository's content folder: the first content/ holding levels/ above the working folder, else above this program.</summary>
    public static string? FindDefault()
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
