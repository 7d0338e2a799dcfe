/*
 * Gathers component classes from assemblies by reflection so that names in scene files can be
 * resolved to types; an assembly must be added before its names are resolved.
 */
using System.Reflection;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Scenes.Data;

/// <summary>Component classes that scene files may name, by their simple class name.</summary>
public sealed class ComponentTypes
{
    private readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);

    public void AddAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            // A class that is abstract or lacks a public parameterless constructor is left out, so
            // naming it fails as an unknown type.
            if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null) continue;
            // Meeting the same type again is accepted, so an assembly can be added twice.
            if (byName.TryGetValue(type.Name, out var existing) && existing != type)
            {
                throw new InvalidOperationException($"Two component classes are named {type.Name}: {existing.FullName} and {type.FullName}.");
            }
            byName[type.Name] = type;
        }
    }

    public Type Resolve(string name) =>
        byName.TryGetValue(name, out var type) ? type : throw new SceneDataException($"Unknown component type '{name}'.");
}
