namespace Sketchfall.Tools.ValidateLevels;

/// <summary>Where a run reads its levels: the repository's content folder, or a folder of level files lent the real prefabs.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly string? temporary;

    private ContentFolder(string path, string? temporary)
    {
        Path = path;
        this.temporary = temporary;
    }

    public string Path { get; }

    public static ContentFolder Existing(string contentDir) => new(System.IO.Path.GetFullPath(contentDir), null);

    /// <summary>
    /// A throwaway content folder whose levels/ is <paramref name="levelsDir"/> and whose prefabs/ is that of
    /// <paramref name="contentDir"/> (or the folder's own prefabs/ beside its levels, when it has one).
    /// </summary>
    public static ContentFolder ForLevels(string levelsDir, string contentDir)
    {
        var levels = System.IO.Path.GetFullPath(levelsDir);
        var root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "validate-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        Directory.CreateSymbolicLink(System.IO.Path.Combine(root, "levels"), levels);
        var ownPrefabs = System.IO.Path.Combine(levels, "..", "prefabs");
        var prefabs = Directory.Exists(ownPrefabs) ? ownPrefabs : System.IO.Path.Combine(contentDir, "prefabs");
        if (Directory.Exists(prefabs)) Directory.CreateSymbolicLink(System.IO.Path.Combine(root, "prefabs"), System.IO.Path.GetFullPath(prefabs));
        return new ContentFolder(root, root);
    }

    public void Dispose()
    {
        if (temporary != null) Directory.Delete(temporary, recursive: true);
    }
}
