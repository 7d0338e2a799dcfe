/*
 * Expands one prefab instance by copying the prefab's records, so the PrefabData that the library
 * shares between instances stays unchanged. Expand renames the copies, lays the instance's pose
 * over the root, applies the overrides and then appends the instance's own components. The copies
 * keep the prefab's order until the overrides are done, because PrefabData.Locate returns indexes
 * into the prefab. Failures on the way are rethrown with the instance's name.
 */
using System.Text.Json;

namespace Sketchfall.Platform.Scenes.Data;

/// <summary>
/// A scene object that names a prefab, expanded to the prefab's objects: the root takes the instance's name,
/// parent and, where given, pose, tag and activity; the child "X" becomes "Name/X", and the prefab's references
/// follow the renaming. Then the overrides apply in order, and the instance's own components join the root.
/// </summary>
internal static class PrefabInstance
{
    private static readonly HashSet<string> Keys = new(StringComparer.Ordinal)
    {
        "prefab", "name", "parent", "position", "rotation", "scale", "tag", "active", "overrides", "components",
    };

    public static IEnumerable<ObjectData> Expand(JsonElement e, string source, int index, PrefabLibrary? prefabs)
    {
        var instance = ObjectData.Parse(e, source, index);
        var where = $"{source}: object \"{instance.Name}\"";
        // A misspelt key would otherwise be ignored and leave the prefab's value in place without
        // a word.
        foreach (var property in e.EnumerateObject())
        {
            if (!Keys.Contains(property.Name)) throw new SceneDataException($"{where}: unknown key \"{property.Name}\" on a prefab instance");
        }
        var prefabName = e.GetProperty("prefab").GetString() ?? "";
        if (prefabs == null) throw new SceneDataException($"{where}: prefab \"{prefabName}\" cannot be used where no prefab folder is given");
        PrefabData prefab;
        try
        {
            prefab = prefabs.Get(prefabName);
        }
        catch (SceneDataException inner)
        {
            throw new SceneDataException($"{where}: {inner.Message}", inner);
        }

        // For a prefab with root "Lamp" and an instance "Hall", "Lamp" becomes "Hall", "Bulb"
        // becomes "Hall/Bulb" and a nested "Bulb/Glow" becomes "Hall/Bulb/Glow".
        string Rename(string name) => name == prefab.Root.Name ? instance.Name : instance.Name + "/" + name;
        var objects = prefab.Objects.Select(o => o with
        {
            Name = Rename(o.Name),
            Parent = o.Parent == null ? null : Rename(o.Parent),
            Components = o.Components.Select(c => c.WithReferencesRenamed(Rename)).ToList(),
        }).ToList();
        var root = objects[0];
        // Parse gives absent keys their defaults, so the JSON is asked again: a missing position
        // keeps the prefab's, while an authored [0, 0] replaces it. The parent names an object of
        // the outer file and is not renamed.
        objects[0] = root with
        {
            Parent = instance.Parent,
            Position = e.TryGetProperty("position", out _) ? instance.Position : root.Position,
            Rotation = e.TryGetProperty("rotation", out _) ? instance.Rotation : root.Rotation,
            Scale = e.TryGetProperty("scale", out _) ? instance.Scale : root.Scale,
            Tag = e.TryGetProperty("tag", out _) ? instance.Tag : root.Tag,
            Active = e.TryGetProperty("active", out _) ? instance.Active : root.Active,
        };
        if (e.TryGetProperty("overrides", out var overrides))
        {
            // Later entries win where two set the same member, so a parameter can be followed by a
            // path that changes one of its targets.
            foreach (var entry in overrides.EnumerateObject())
            {
                try
                {
                    foreach (var path in PathsOf(entry.Name, prefab))
                    {
                        var (objectIndex, componentIndex) = prefab.Locate(path);
                        // The value goes in after the renaming and unchanged, so a reference in an
                        // override uses outer names, such as "Hall/Bulb" rather than "Bulb".
                        objects[objectIndex] = objects[objectIndex].WithValue(componentIndex, path.Member, entry.Value);
                    }
                }
                catch (SceneDataException inner)
                {
                    throw new SceneDataException($"{where}: override \"{entry.Name}\": {inner.Message}", inner);
                }
            }
        }
        // Overrides cannot reach these components, since Locate searches only the prefab's own.
        objects[0] = objects[0] with { Components = [.. objects[0].Components, .. instance.Components] };
        return objects;
    }

    private static IReadOnlyList<MemberPath> PathsOf(string key, PrefabData prefab)
    {
        // Paths are tried first, so a key like "jump.height" is read as a member of a component,
        // never as a parameter.
        if (MemberPath.TryParse(key, out var path)) return [path];
        if (prefab.Params.TryGetValue(key, out var paths)) return paths;
        var known = prefab.Params.Count == 0 ? "none" : string.Join(", ", prefab.Params.Keys);
        throw new SceneDataException($"the prefab has no parameter {key} (its parameters: {known})");
    }
}
