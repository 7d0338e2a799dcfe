using System.Numerics;
using System.Text.Json;

namespace Sketchfall.Platform.Scenes.Data;

/// <summary>One object of a scene file.</summary>
public sealed record ObjectData
{
    public required string Name { get; init; }

    public string Tag { get; init; } = GameObject.Untagged;

    public bool Active { get; init; } = true;

    /// <summary>Name of the parent object in the same file, or null for a root.</summary>
    public string? Parent { get; init; }

    public Vector3 Position { get; init; }

    public float Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    public IReadOnlyList<ComponentData> Components { get; init; } = Array.Empty<ComponentData>();

    /// <summary>A file's list of objects, each prefab instance expanded in its place.</summary>
    internal static List<ObjectData> ParseAll(JsonElement objects, string source, PrefabLibrary? prefabs)
    {
        var result = new List<ObjectData>();
        foreach (var e in objects.EnumerateArray())
        {
            if (e.TryGetProperty("prefab", out _)) result.AddRange(PrefabInstance.Expand(e, source, prefabs));
            else if (e.TryGetProperty("overrides", out _)) throw new SceneDataException($"{source}: object \"{Parse(e).Name}\" has overrides but names no prefab");
            else result.Add(Parse(e));
        }
        return result;
    }

    internal ObjectData WithValue(int component, string member, JsonElement value)
    {
        var components = Components.ToList();
        components[component] = components[component].WithValue(member, value);
        return this with { Components = components };
    }

    internal static ObjectData Parse(JsonElement e) => new()
    {
        Name = e.GetProperty("name").GetString() ?? throw new FormatException("An object has no name."),
        Tag = e.TryGetProperty("tag", out var tag) ? tag.GetString() ?? GameObject.Untagged : GameObject.Untagged,
        Active = !e.TryGetProperty("active", out var active) || active.GetBoolean(),
        Parent = e.TryGetProperty("parent", out var parent) && parent.ValueKind == JsonValueKind.String ? parent.GetString() : null,
        Position = e.TryGetProperty("position", out var position) ? AuthoredValues.ReadVector3(position) : Vector3.Zero,
        Rotation = e.TryGetProperty("rotation", out var rotation) ? rotation.GetSingle() : 0f,
        Scale = e.TryGetProperty("scale", out var scale) ? AuthoredValues.ReadVector3(scale, 1f) : Vector3.One,
        Components = e.TryGetProperty("components", out var components)
            ? components.EnumerateArray().Select(ComponentData.Parse).ToList()
            : Array.Empty<ComponentData>(),
    };
}
