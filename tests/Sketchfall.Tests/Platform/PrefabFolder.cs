/*
 * Gives the prefab tests real files to load: the constructor writes the given JSON strings into a
 * temporary folder, registers the component types and opens a library on it. ParseLevel then reads
 * level text against that library, and Dispose gives the folder up.
 */
using Sketchfall.Platform;
using Sketchfall.Platform.Scenes.Data;
using Sketchfall.Tests.Platform.Storage;

namespace Sketchfall.Tests.Platform;

/// <summary>A throwaway "prefabs" folder with prefab files written from strings, and a library over it.</summary>
internal sealed class PrefabFolder : IDisposable
{
    private readonly TempFolder root = new();

    public PrefabFolder(params (string Name, string Json)[] prefabs)
    {
        Path = System.IO.Path.Combine(root.Path, "prefabs");
        Directory.CreateDirectory(Path);
        foreach (var (name, json) in prefabs) File.WriteAllText(FileOf(name), json);
        Types = new ComponentTypes();
        Types.AddAssembly(typeof(Engine).Assembly);
        // The test assembly is added so that prefabs can use components declared in the tests,
        // such as Holder.
        Types.AddAssembly(typeof(PrefabFolder).Assembly);
        Library = new PrefabLibrary(Path, Types);
    }

    public string Path { get; }

    public ComponentTypes Types { get; }

    public PrefabLibrary Library { get; }

    public string FileOf(string name) => System.IO.Path.Combine(Path, name + ".json");

    /// <summary>
    /// The level itself is not on disk; the file name is there for error messages to quote.
    /// </summary>
    public SceneData ParseLevel(string json) => SceneData.Parse(json, "level9.json", Library);

    public void Dispose() => root.Dispose();
}
