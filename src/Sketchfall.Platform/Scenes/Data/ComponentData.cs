using System.Text.Json;

namespace Sketchfall.Platform.Scenes.Data;

/// <summary>One component of an object in a scene file: its type and its authored values by member name.</summary>
public sealed record ComponentData
{
    public required string Type { get; init; }

    public required IReadOnlyDictionary<string, JsonElement> Values { get; init; }

    /// <summary>One component of the object <paramref name="where"/> names; <paramref name="index"/> is its place in the object's list.</summary>
    internal static ComponentData Parse(JsonElement e, string where, int index)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new SceneDataException($"{where}: components[{index}] is not an object");
        if (!e.TryGetProperty("type", out var typeValue) || typeValue.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(typeValue.GetString()))
        {
            throw new SceneDataException($"{where}: components[{index}] has no \"type\"");
        }
        var type = typeValue.GetString()!;
        var values = e.EnumerateObject()
            .Where(p => p.Name != "type")
            .ToDictionary(p => p.Name, p => p.Value.Clone(), StringComparer.Ordinal);
        return new ComponentData { Type = type, Values = values };
    }

    /// <summary>The same component with one member set, added after the others when it was not set before.</summary>
    internal ComponentData WithValue(string member, JsonElement value) =>
        this with { Values = new Dictionary<string, JsonElement>(Values, StringComparer.Ordinal) { [member] = value.Clone() } };

    internal ComponentData WithReferencesRenamed(Func<string, string> rename) =>
        this with { Values = Values.ToDictionary(p => p.Key, p => AuthoredReferences.Rename(p.Value, rename), StringComparer.Ordinal) };
}
