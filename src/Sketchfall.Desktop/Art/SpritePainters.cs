using System.Reflection;

namespace Sketchfall.Desktop.Art;

/// <summary>The painters by sprite key.</summary>
public sealed class SpritePainters
{
    private readonly Dictionary<string, SpritePainter> byKey = new(StringComparer.Ordinal);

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

    public SpritePainter? Find(string key) => byKey.GetValueOrDefault(key);
}
