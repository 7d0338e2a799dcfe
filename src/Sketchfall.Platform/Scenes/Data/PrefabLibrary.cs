namespace Sketchfall.Platform.Scenes.Data;

/// <summary>
/// The prefabs of a content folder, files named NAME.json, each read on first use and kept for the run.
/// Safe to share between threads.
/// </summary>
public sealed class PrefabLibrary(string folder, ComponentTypes types)
{
    private readonly Dictionary<string, PrefabData> parsed = new(StringComparer.Ordinal);
    private readonly HashSet<string> loading = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    /// <summary>The component classes that overrides and parameters are checked against.</summary>
    public ComponentTypes Types { get; } = types;

    public string PathOf(string name) => Path.Combine(folder, name + ".json");

    public PrefabData Get(string name)
    {
        lock (gate)
        {
            if (parsed.TryGetValue(name, out var prefab)) return prefab;
            var path = PathOf(name);
            if (!File.Exists(path)) throw new SceneDataException($"prefab \"{name}\" not found ({path})");
            // A prefab that reaches itself through its nested prefabs would expand forever.
            if (!loading.Add(name)) throw new SceneDataException($"prefab \"{name}\" contains itself");
            try
            {
                prefab = PrefabData.Parse(File.ReadAllText(path), SourceOf(name), this);
            }
            finally
            {
                loading.Remove(name);
            }
            parsed[name] = prefab;
            return prefab;
        }
    }

    private string SourceOf(string name) => Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)) + "/" + name + ".json";
}
