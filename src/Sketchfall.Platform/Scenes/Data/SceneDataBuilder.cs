namespace Sketchfall.Platform.Scenes.Data;

/// <summary>
/// Fills a scene from its file: every object first (with pose, tag and parent), then every component with
/// its authored values, so references may point at any object of the file. Creation hooks run after all of it.
/// </summary>
public static class SceneDataBuilder
{
    /// <param name="beforeWake">Looks the built scene over before any of its objects wakes, and throws to refuse it.</param>
    public static void Build(Scene scene, SceneData data, ComponentTypes types, Action<Scene>? beforeWake = null)
    {
        var source = data.Source.Length > 0 ? data.Source : data.Name;
        var byName = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var o in data.Objects)
        {
            if (byName.ContainsKey(o.Name)) throw new SceneDataException($"{source}: two objects are named '{o.Name}'.");
            var gameObject = scene.CreateObject(o.Name);
            gameObject.Tag = o.Tag;
            byName[o.Name] = gameObject;
        }
        try
        {
            foreach (var o in data.Objects)
            {
                var gameObject = byName[o.Name];
                if (o.Parent != null)
                {
                    if (!byName.TryGetValue(o.Parent, out var parent)) throw new SceneDataException($"{source}: '{o.Name}' names a missing parent '{o.Parent}'.");
                    gameObject.Transform.SetParent(parent.Transform, worldPositionStays: false);
                }
                gameObject.Transform.LocalPosition = o.Position;
                gameObject.Transform.LocalRotation = o.Rotation;
                gameObject.Transform.LocalScale = o.Scale;
            }
            GameObject Find(string name) =>
                byName.TryGetValue(name, out var found) ? found : throw new SceneDataException($"{source}: a reference names a missing object '{name}'.");
            var created = new List<(Component Component, ComponentData Data)>();
            foreach (var o in data.Objects)
            {
                foreach (var c in o.Components) created.Add((byName[o.Name].AddComponent(Located(source, o.Name, () => types.Resolve(c.Type))), c));
            }
            foreach (var (component, c) in created) Located(source, component.GameObject.Name, () => AuthoredValues.Apply(component, c, Find));
            foreach (var o in data.Objects)
            {
                if (!o.Active) byName[o.Name].SetActive(false);
            }
            beforeWake?.Invoke(scene);
        }
        catch
        {
            // Half-built objects never wake: their hooks would run on members the file never set.
            foreach (var gameObject in byName.Values) gameObject.SetActive(false);
            throw;
        }
    }

    /// <summary>Runs a step for one object; what it refuses names the file and the object.</summary>
    private static T Located<T>(string source, string objectName, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (SceneDataException e)
        {
            throw new SceneDataException($"{source}: object \"{objectName}\": {e.Message}", e);
        }
    }

    private static void Located(string source, string objectName, Action step) => Located(source, objectName, () =>
    {
        step();
        return 0;
    });
}
