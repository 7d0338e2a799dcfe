namespace Sketchfall.Platform.Scenes;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new();

    /// <summary>Destroyed objects still in the list: a line of a thousand segments goes in one sweep, not one search each.</summary>
    private int destroyedInList;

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
    public IReadOnlyList<GameObject> Objects
    {
        get
        {
            if (destroyedInList > 0)
            {
                objects.RemoveAll(static o => o.IsDestroyed);
                destroyedInList = 0;
            }
            return objects;
        }
    }

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(Engine, this, name);
        objects.Add(gameObject);
        if (parent != null) gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return gameObject;
    }

    /// <summary>Forgets a destroyed object; it leaves the list the next time the list is read.</summary>
    internal void Remove(GameObject gameObject)
    {
        if (!gameObject.IsDestroyed) throw new InvalidOperationException($"Object {gameObject.Name} is removed from its scene only once destroyed.");
        destroyedInList++;
    }

    public override string ToString() => Name;
}
