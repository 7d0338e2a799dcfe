/*
 * Turns the "objects" array of a scene or prefab file into records of pose, parent, tag and
 * component data. ParseAll keeps the file's order and sends entries that name a prefab to
 * PrefabInstance.Expand, which calls back to Parse for the instance's own keys. Loading that
 * prefab runs ParseAll again on the prefab's file, so nested prefabs come back already expanded.
 * Parse fills in defaults and bounds the pose, but whether names are unique and parents exist is
 * checked later, by PrefabData or SceneDataBuilder.
 */
using System.Globalization;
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

    /// <summary>Coordinates and scales beyond this are a typo, not a level: nothing authored lies so far out.</summary>
    public const float MaxMagnitude = 1000f;

    /// <summary>A file's list of objects, each prefab instance expanded in its place.</summary>
    internal static List<ObjectData> ParseAll(JsonElement objects, string source, PrefabLibrary? prefabs)
    {
        var result = new List<ObjectData>();
        // Counts entries of the file, not results: after a prefab at entry 0 that expands to three
        // objects, the next entry is still objects[1] in messages.
        var index = 0;
        foreach (var e in objects.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object) throw new SceneDataException($"{source}: objects[{index}] is not an object");
            // The mere presence of "prefab" selects expansion. Overrides without it are refused,
            // since a plain object would silently ignore them.
            if (e.TryGetProperty("prefab", out _)) result.AddRange(PrefabInstance.Expand(e, source, index, prefabs));
            else if (e.TryGetProperty("overrides", out _)) throw new SceneDataException($"{source}: object \"{Parse(e, source, index).Name}\" has overrides but names no prefab");
            else result.Add(Parse(e, source, index));
            index++;
        }
        return result;
    }

    /// <summary>
    /// The component is given by its index in Components. The list is copied first, so the record
    /// this was called on keeps its values.
    /// </summary>
    internal ObjectData WithValue(int component, string member, JsonElement value)
    {
        var components = Components.ToList();
        components[component] = components[component].WithValue(member, value);
        return this with { Components = components };
    }

    /// <summary>One object; <paramref name="index"/> is its place in the file's list, for a message about an object without a name.</summary>
    internal static ObjectData Parse(JsonElement e, string source, int index)
    {
        if (!e.TryGetProperty("name", out var nameValue) || nameValue.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(nameValue.GetString()))
        {
            throw new SceneDataException($"{source}: objects[{index}] has no \"name\"");
        }
        var name = nameValue.GetString()!;
        var where = $"{source}: object \"{name}\"";
        // JsonElement throws InvalidOperationException for a value of the wrong kind, and the
        // bound checks throw FormatException; neither knows the object, so the catch below adds
        // its name.
        try
        {
            // A parent that is not a string counts as none, and a null tag as untagged. A
            // two-number scale gets Z 1, a two-number position Z 0.
            return new ObjectData
            {
                Name = name,
                Tag = e.TryGetProperty("tag", out var tag) ? tag.GetString() ?? GameObject.Untagged : GameObject.Untagged,
                Active = !e.TryGetProperty("active", out var active) || active.GetBoolean(),
                Parent = e.TryGetProperty("parent", out var parent) && parent.ValueKind == JsonValueKind.String ? parent.GetString() : null,
                Position = e.TryGetProperty("position", out var position) ? Bounded(AuthoredValues.ReadVector3(position), "position") : Vector3.Zero,
                Rotation = e.TryGetProperty("rotation", out var rotation) ? Bounded(rotation.GetSingle(), "rotation") : 0f,
                Scale = e.TryGetProperty("scale", out var scale) ? Scaling(AuthoredValues.ReadVector3(scale, 1f)) : Vector3.One,
                Components = e.TryGetProperty("components", out var components)
                    ? components.EnumerateArray().Select((c, i) => ComponentData.Parse(c, where, i)).ToList()
                    : Array.Empty<ComponentData>(),
            };
        }
        catch (Exception inner) when (inner is FormatException or InvalidOperationException)
        {
            throw new SceneDataException($"{where}: {inner.Message}", inner);
        }
    }

    private static Vector3 Bounded(Vector3 v, string member)
    {
        Bounded(v.X, member);
        Bounded(v.Y, member);
        Bounded(v.Z, member);
        return v;
    }

    /// <summary>
    /// The limits themselves pass: 1000 is accepted, 1000.5 is not. The finite test also stops a
    /// number such as 1e39, which reads as infinity.
    /// </summary>
    private static float Bounded(float value, string member)
    {
        if (!float.IsFinite(value) || MathF.Abs(value) > MaxMagnitude)
        {
            throw new FormatException($"{member}: {value.ToString(CultureInfo.InvariantCulture)} is not a number between -{MaxMagnitude} and {MaxMagnitude}.");
        }
        return value;
    }

    /// <summary>A scale of 0 flattens the object's shapes to nothing, which the physics cannot simulate.</summary>
    private static Vector3 Scaling(Vector3 v)
    {
        Bounded(v, "scale");
        // Only X and Y must differ from 0; a Z of 0 and negative scales pass.
        if (v.X == 0 || v.Y == 0) throw new FormatException($"scale: ({v.X.ToString(CultureInfo.InvariantCulture)}, {v.Y.ToString(CultureInfo.InvariantCulture)}) has a 0; an object needs a size.");
        return v;
    }
}
