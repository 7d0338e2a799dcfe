using System.Text.Json;

namespace Sketchfall.Platform.Scenes.Data;

/// <summary>A scene as stored in a file: its objects, each with its pose and typed components.</summary>
public sealed class SceneData
{
    public required string Name { get; init; }

    public required IReadOnlyList<ObjectData> Objects { get; init; }

    public static SceneData Parse(string json, string sourceName)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = document.RootElement;
            var name = root.TryGetProperty("name", out var n) ? n.GetString() ?? sourceName : sourceName;
            var objects = root.TryGetProperty("objects", out var list)
                ? list.EnumerateArray().Select(ObjectData.Parse).ToList()
                : new List<ObjectData>();
            return new SceneData { Name = name, Objects = objects };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            throw new SceneDataException($"{sourceName}: {e.Message}", e);
        }
    }
}
