using System.Reflection;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// The painters by sprite key: one painter per fixed key, and families for keys that carry a parameter. A
/// family's answer for a key, painter or none, is asked once and kept.
/// </summary>
public sealed class SpritePainters
{
    private readonly Dictionary<string, SpritePainter> byKey = new(StringComparer.Ordinal);
    private readonly List<SpritePainterFamily> families = new();
    private readonly Dictionary<string, SpritePainter?> fromFamilies = new(StringComparer.Ordinal);

    /// <summary>The painters of fixed keys.</summary>
    public IEnumerable<SpritePainter> All => byKey.Values;

    /// <summary>Every concrete <see cref="SpritePainter"/> with a parameterless constructor in the assembly.</summary>
    public static SpritePainters FromAssembly(Assembly assembly)
    {
        var painters = new SpritePainters();
        var types = assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(SpritePainter)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in types) painters.Add((SpritePainter)Activator.CreateInstance(type)!);
        return painters;
    }

    public void Add(SpritePainter painter)
    {
        if (!byKey.TryAdd(painter.Key, painter))
            throw new InvalidOperationException($"Sprite '{painter.Key}' has two painters: {byKey[painter.Key].GetType().Name} and {painter.GetType().Name}.");
    }

    public void AddFamily(SpritePainterFamily family)
    {
        var clash = families.FirstOrDefault(f => f.Prefix.StartsWith(family.Prefix, StringComparison.Ordinal) || family.Prefix.StartsWith(f.Prefix, StringComparison.Ordinal));
        if (clash != null)
            throw new InvalidOperationException($"Sprite prefixes '{clash.Prefix}' ({clash.GetType().Name}) and '{family.Prefix}' ({family.GetType().Name}) overlap.");
        families.Add(family);
    }

    public SpritePainter? Find(string key)
    {
        if (byKey.TryGetValue(key, out var painter)) return painter;
        if (fromFamilies.TryGetValue(key, out painter)) return painter;
        var family = families.FirstOrDefault(f => key.StartsWith(f.Prefix, StringComparison.Ordinal));
        if (family == null) return null;
        painter = family.Create(key);
        fromFamilies[key] = painter;
        return painter;
    }
}
