/*
 * Reads a prefab file once into objects and parameters that PrefabInstance then copies for each
 * instance. Parse reads the objects, with nested prefabs already expanded, then checks the tree,
 * then resolves the parameters, and each step relies on the one before. Locate turns a member path
 * into object and component indexes, both to check parameters here and to apply overrides in
 * PrefabInstance. Those indexes refer to the order of Objects and of each object's Components, so
 * copies must keep that order while overrides are applied.
 */
using System.Text.Json;

namespace Sketchfall.Platform.Scenes.Data;

/// <summary>
/// A prefab file: an object tree whose first object is the root, with every other object under it, and named
/// parameters that set several members with one value. Names and references are the prefab's own; an instance
/// renames them (<see cref="PrefabInstance"/>).
/// </summary>
public sealed class PrefabData
{
    private readonly ComponentTypes types;

    private PrefabData(string source, IReadOnlyList<ObjectData> objects, ComponentTypes types)
    {
        Source = source;
        Objects = objects;
        this.types = types;
    }

    /// <summary>The file it came from, as named in messages.</summary>
    public string Source { get; }

    /// <summary>The objects in creation order; the first is the root.</summary>
    public IReadOnlyList<ObjectData> Objects { get; }

    /// <summary>
    /// Stays empty when the file has no "params". It is set after construction because ParseParams
    /// needs the finished object to call Locate.
    /// </summary>
    public IReadOnlyDictionary<string, IReadOnlyList<MemberPath>> Params { get; private set; } =
        new Dictionary<string, IReadOnlyList<MemberPath>>();

    public ObjectData Root => Objects[0];

    public static PrefabData Parse(string json, string source, PrefabLibrary library)
    {
        try
        {
            // The document is disposed on return; component values outlive it because
            // ComponentData.Parse clones them.
            using var document = JsonDocument.Parse(json, SceneData.ReadOptions);
            var root = document.RootElement;
            var objects = root.TryGetProperty("objects", out var list)
                ? ObjectData.ParseAll(list, source, library)
                : new List<ObjectData>();
            var prefab = new PrefabData(source, objects, library.Types);
            // Must come before ParseParams: a path without an object means Objects[0], which
            // exists only once the tree is known not to be empty.
            prefab.CheckTree();
            if (root.TryGetProperty("params", out var parameters)) prefab.Params = prefab.ParseParams(parameters);
            return prefab;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            throw new SceneDataException($"{source}: {e.Message}", e);
        }
    }

    /// <summary>The object (by index) and its component (by index) that a path names; throws saying what is missing.</summary>
    public (int Object, int Component) Locate(MemberPath path)
    {
        // Names are compared whole, so "Lamp/Bulb" finds the object that a nested instance "Lamp"
        // brought in under that joined name.
        var objectIndex = path.Object == null ? 0 : IndexOf(path.Object);
        if (objectIndex < 0) throw new SceneDataException($"the prefab has no object \"{path.Object}\"");
        var components = Objects[objectIndex].Components;
        // The first component of the type is taken; a path cannot tell a second one of the same
        // type apart.
        var componentIndex = components.ToList().FindIndex(c => c.Type == path.Component);
        if (componentIndex < 0)
        {
            throw new SceneDataException(path.Object == null
                ? $"the prefab has no component {path.Component}"
                : $"the prefab's \"{path.Object}\" has no component {path.Component}");
        }
        // The member is checked against the class, not the prefab's values, so a path may name a
        // member the prefab leaves unset.
        if (!AuthoredValues.IsAuthored(types.Resolve(path.Component), path.Member))
        {
            throw new SceneDataException($"{path.Component} has no member {path.Member}");
        }
        return (objectIndex, componentIndex);
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < Objects.Count; i++)
        {
            if (Objects[i].Name == name) return i;
        }
        return -1;
    }

    private void CheckTree()
    {
        if (Objects.Count == 0) throw new SceneDataException($"{Source}: a prefab needs at least one object");
        if (Root.Parent != null) throw new SceneDataException($"{Source}: the root \"{Root.Name}\" cannot have a parent");
        // Parents, references and paths all go by name, so a duplicate would be ambiguous. The set
        // is filled before the second loop because a reference may name a later object.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var o in Objects)
        {
            if (!names.Add(o.Name)) throw new SceneDataException($"{Source}: two objects are named \"{o.Name}\"");
        }
        foreach (var o in Objects)
        {
            CheckUnderRoot(o);
            foreach (var reference in o.Components.SelectMany(c => c.Values.Values).SelectMany(AuthoredReferences.Names))
            {
                if (!names.Contains(reference))
                {
                    throw new SceneDataException($"{Source}: object \"{o.Name}\": a reference names \"{reference}\", which is no object of the prefab");
                }
            }
        }
    }

    /// <summary>
    /// Follows the parents up from one object and throws unless the chain ends at the root.
    /// </summary>
    private void CheckUnderRoot(ObjectData o)
    {
        var current = o;
        for (var steps = 0; current.Parent != null; steps++)
        {
            var parent = IndexOf(current.Parent);
            if (parent < 0) throw new SceneDataException($"{Source}: object \"{o.Name}\" names a missing parent \"{current.Parent}\"");
            // Among n objects a chain has at most n - 1 parents, so reaching n steps proves a
            // loop. With three objects where B and C are each other's parent, the walk from B
            // moves three times and throws at steps 3.
            if (steps == Objects.Count) throw new SceneDataException($"{Source}: object \"{o.Name}\" is its own ancestor");
            current = Objects[parent];
        }
        // Records compare by value, but names are unique by now, so only the root itself equals
        // Root.
        if (current != Root) throw new SceneDataException($"{Source}: object \"{o.Name}\" is not under the root \"{Root.Name}\"");
    }

    private Dictionary<string, IReadOnlyList<MemberPath>> ParseParams(JsonElement parameters)
    {
        var result = new Dictionary<string, IReadOnlyList<MemberPath>>(StringComparer.Ordinal);
        foreach (var parameter in parameters.EnumerateObject())
        {
            var paths = new List<MemberPath>();
            foreach (var key in parameter.Value.EnumerateArray().Select(k => k.GetString() ?? ""))
            {
                var where = $"{Source}: param \"{parameter.Name}\": \"{key}\"";
                if (!MemberPath.TryParse(key, out var path)) throw new SceneDataException($"{where} is not a Component.member path");
                try
                {
                    // Called only for its checks: a bad path fails when the prefab loads, even if
                    // no instance uses the parameter.
                    Locate(path);
                }
                catch (SceneDataException e)
                {
                    throw new SceneDataException($"{where}: {e.Message}", e);
                }
                paths.Add(path);
            }
            // A parameter written twice keeps the paths of its last entry.
            result[parameter.Name] = paths;
        }
        return result;
    }
}
