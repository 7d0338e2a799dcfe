namespace Sketchfall.Tests;

/// <summary>A throwaway content folder whose levels are copies of the shipped first level, for flows that need several.</summary>
internal sealed class ContentCopy : IDisposable
{
    private ContentCopy(string path) => Path = path;

    public string Path { get; }

    public static ContentCopy WithLevels(params int[] ids)
    {
        var root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sketchfall-content-" + Guid.NewGuid().ToString("N"));
        var levels = System.IO.Path.Combine(root, "levels");
        Directory.CreateDirectory(levels);
        var template = File.ReadAllText(System.IO.Path.Combine(AppContext.BaseDirectory, "content", "levels", "level0.json"));
        foreach (var id in ids) File.WriteAllText(System.IO.Path.Combine(levels, $"level{id}.json"), template.Replace("\"level0\"", $"\"level{id}\""));
        return new ContentCopy(root);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
