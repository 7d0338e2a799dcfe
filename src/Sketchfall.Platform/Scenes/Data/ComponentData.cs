using System.Text.Json;

namespace Sketchfall.Platform.Scenes.Data;

/// <summary>One component of an object in a scene file: its type and its authored values by member name.</summary>
public sealed record ComponentData
{
    public required string Type { get; init; }

    public required IReadOnlyDictionary<string, JsonElement> Values { get; init; }

    internal static ComponentData Parse(JsonElement e)
    {
        var type = e.GetProperty("type").GetString() ?? throw new FormatException("A component has no type.");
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
