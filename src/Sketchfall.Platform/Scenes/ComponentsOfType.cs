namespace Sketchfall.Platform.Scenes;

/// <summary>
/// The live components of one type, in creation order, kept up to date as components come and go, so a per-frame
/// system asking for its renderers or cameras reads a short list instead of walking every component there is.
/// </summary>
internal abstract class ComponentsOfType
{
    public abstract void Added(Component component);

    public abstract void Removed(Component component);
}

internal sealed class ComponentsOfType<T> : ComponentsOfType where T : class
{
    private readonly List<T> items = new();

    public ComponentsOfType(IEnumerable<Component> existing)
    {
        foreach (var component in existing) Added(component);
    }

    /// <summary>The list itself, so a loop over it takes the list's own enumerator rather than a boxed one.</summary>
    public List<T> Items => items;

    /// <summary>Fills <paramref name="into"/> with those on active objects, without allocating.</summary>
    public void CollectActive(List<T> into)
    {
        into.Clear();
        foreach (var item in items)
        {
            var component = (Component)(object)item;
            if (!component.Destroyed && component.GameObject.ActiveInHierarchy) into.Add(item);
        }
    }

    public override void Added(Component component)
    {
        if (component is T match) items.Add(match);
    }

    public override void Removed(Component component)
    {
        if (component is T match) items.Remove(match);
    }
}
