using System.Text.Json;

namespace Sketchfall.Platform.Scenes.Data;

/// <summary>A scene as stored in a file: its objects, each with its pose and typed components.</summary>
public sealed class SceneData
{
    public required string Name { get; init; }

    /// <summary>The file it was read from, as messages name it.</summary>
    public string Source { get; init; } = "";

    /// <summary>The designer's one line on what the scene is about, or null.</summary>
    public string? Idea { get; init; }

    /// <summary>The objects in creation order, prefab instances expanded to ordinary objects.</summary>
    public required IReadOnlyList<ObjectData> Objects { get; init; }

    internal static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Reads a scene file; <paramref name="sourceName"/> names it in messages (and is its name when it has none).
    /// Objects that name a prefab are expanded from <paramref name="prefabs"/>.
    /// </summary>
    public static SceneData Parse(string json, string sourceName, PrefabLibrary? prefabs = null)
    {
        try
        {
            using var document = JsonDocument.Parse(json, ReadOptions);
            var root = document.RootElement;
            var name = (root.TryGetProperty("name", out var n) ? n.GetString() : null) ?? Path.GetFileNameWithoutExtension(sourceName);
            var objects = root.TryGetProperty("objects", out var list)
                ? ObjectData.ParseAll(list, sourceName, prefabs)
                : new List<ObjectData>();
            var idea = root.TryGetProperty("idea", out var i) ? i.GetString() : null;
            return new SceneData { Name = name, Source = sourceName, Idea = idea, Objects = objects };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            throw new SceneDataException($"{sourceName}: {e.Message}", e);
        }
    }
}
