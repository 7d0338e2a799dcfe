namespace Sketchfall.Platform.Scenes;

/// <summary>A named, tagged node of a scene that carries components and a transform.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool hierarchyActive = true;

    internal GameObject(Engine engine, Scene scene, string name)
    {
        Engine = engine;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }

    public Scene Scene { get; internal set; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents; kept up to date on every change, so reading it is cheap.</summary>
    public bool ActiveInHierarchy => hierarchyActive;

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the call of Destroy until the end of the frame, when it takes effect.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>True while the destruction runs the hooks of its components and children, which are destroyed first.</summary>
    internal bool IsBeingDestroyed { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var wasActive = hierarchyActive;
        activeSelf = value;
        RecomputeHierarchyActive();
        if (wasActive != hierarchyActive) Engine.OnHierarchyActiveChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>
    /// Adds a component that starts disabled: it wakes now, but is not enabled, and does nothing enabled would do
    /// (a collider takes no place in the physics world), until it is switched on.
    /// </summary>
    public T AddDisabledComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.StartEnabled(false);
        return (T)Attach(component);
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.Destroyed) return match;
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        components.Where(c => !c.Destroyed).OfType<T>();

    /// <summary>This object's component or the first found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Components of this object and its descendants, depth-first in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this, includeInactive, found);
        return found;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var match = t.GameObject.GetComponent<T>();
            if (match != null) return match;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void OnParentChanged(bool wasActive)
    {
        RecomputeHierarchyActive();
        if (wasActive != hierarchyActive) Engine.OnHierarchyActiveChanged(this);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        RecomputeHierarchyActive();
    }

    private void RecomputeHierarchyActive()
    {
        var value = activeSelf && !IsDestroyed && (Transform.Parent == null || Transform.Parent.GameObject.hierarchyActive);
        if (value == hierarchyActive) return;
        hierarchyActive = value;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.RecomputeHierarchyActive();
    }

    public override string ToString() => Name;

    private Component Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object {Name}.");
        component.GameObject = this;
        components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    private static void Collect<T>(GameObject gameObject, bool includeInactive, List<T> found) where T : class
    {
        if (!includeInactive && !gameObject.ActiveInHierarchy) return;
        foreach (var component in gameObject.components)
        {
            if (component is T match && !component.Destroyed) found.Add(match);
        }
        foreach (var child in gameObject.Transform.Children) Collect(child.GameObject, includeInactive, found);
    }
}
