namespace Sketchfall.Platform.Scenes.Data;

/// <summary>
/// A member of a component inside a prefab, written "Component.member" (on the prefab's root) or
/// "Child/Component.member", where Child is the object's name inside the prefab (itself "A/B" for an object
/// that came from a prefab nested in this one).
/// </summary>
public sealed record MemberPath(string? Object, string Component, string Member)
{
    /// <summary>Reads a path; false for a key that is no member path (a parameter's name).</summary>
    public static bool TryParse(string key, out MemberPath path)
    {
        var slash = key.LastIndexOf('/');
        var dot = key.IndexOf('.', slash + 1);
        if (dot <= slash + 1)
        {
            path = null!;
            return false;
        }
        path = new MemberPath(slash < 0 ? null : key[..slash], key[(slash + 1)..dot], key[(dot + 1)..]);
        return true;
    }

    public override string ToString() => (Object == null ? "" : Object + "/") + Component + "." + Member;
}
