namespace Sketchfall.Tests;

/// <summary>
/// A throwaway content folder whose levels are copies of the shipped first level, for flows that need several,
/// with the shipped prefabs beside them.
/// </summary>
internal sealed class ContentCopy : IDisposable
{
    private ContentCopy(string path) => Path = path;

    public string Path { get; }

    public static ContentCopy WithLevels(params int[] ids)
    {
        var root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sketchfall-content-" + Guid.NewGuid().ToString("N"));
        var levels = System.IO.Path.Combine(root, "levels");
        Directory.CreateDirectory(levels);
        var shipped = System.IO.Path.Combine(AppContext.BaseDirectory, "content");
        var template = File.ReadAllText(System.IO.Path.Combine(shipped, "levels", "level0.json"));
        foreach (var id in ids) File.WriteAllText(System.IO.Path.Combine(levels, $"level{id}.json"), template.Replace("\"level0\"", $"\"level{id}\""));
        var prefabs = System.IO.Path.Combine(root, "prefabs");
        Directory.CreateDirectory(prefabs);
        foreach (var file in Directory.EnumerateFiles(System.IO.Path.Combine(shipped, "prefabs"))) File.Copy(file, System.IO.Path.Combine(prefabs, System.IO.Path.GetFileName(file)));
        return new ContentCopy(root);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
