namespace Sketchfall.Platform.Scenes;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new();

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Every live object of the scene, roots and children, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(Engine, this, name);
        objects.Add(gameObject);
        if (parent != null) gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return gameObject;
    }

    internal void Remove(GameObject gameObject) => objects.Remove(gameObject);

    public override string ToString() => Name;
}
