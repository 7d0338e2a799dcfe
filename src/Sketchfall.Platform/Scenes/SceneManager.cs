using Sketchfall.Platform.Logging;

namespace Sketchfall.Platform.Scenes;

/// <summary>
/// Scenes by name. A scene is registered as a builder that fills an empty scene with objects; loads and
/// unloads are asynchronous and take effect over the following frames, never in the middle of a frame's
/// update.
/// </summary>
public sealed class SceneManager
{
    private const int FramesPerOperation = 2;

    private readonly Engine engine;
    private readonly List<(string Name, Action<Scene> Build, Action<Scene>? Check)> registered = new();
    private readonly List<Scene> loaded = new();
    private readonly List<PendingOperation> pending = new();

    internal SceneManager(Engine engine) => this.engine = engine;

    public int SceneCount => loaded.Count;

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The scene new objects go to by default; the last scene loaded in single mode.</summary>
    public Scene? ActiveScene { get; private set; }

    public Scene GetSceneAt(int index) => loaded[index];

    /// <summary>
    /// Raised when a scene has been built, its objects are awake and its check passed, in the frame it appears and
    /// before that frame is drawn; a routine waiting on the load resumes only in the next frame.
    /// </summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Registers a scene by its builder; <paramref name="check"/>, when given, looks the scene over once it is built
    /// and its objects are awake, and throws to refuse it (the scene is then unloaded again).
    /// </summary>
    public void Register(string name, Action<Scene> build, Action<Scene>? check = null)
    {
        if (Exists(name)) throw new InvalidOperationException($"Scene {name} is registered twice.");
        registered.Add((name, build, check));
    }

    public bool Exists(string name) => BuildIndexOf(name) >= 0;

    public int BuildIndexOf(string name) => registered.FindIndex(r => r.Name == name);

    /// <summary>Starts loading a scene; null, with an error logged, when no scene has that name.</summary>
    public SceneOperation? LoadSceneAsync(string name, LoadSceneMode mode)
    {
        var index = BuildIndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return null;
        }
        return LoadSceneAsync(index, mode);
    }

    public SceneOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode)
    {
        if (buildIndex < 0 || buildIndex >= registered.Count)
        {
            Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it has not been added to the build settings.");
            return null;
        }
        var operation = new SceneOperation(registered[buildIndex].Name, isLoad: true);
        pending.Add(new PendingOperation(operation, buildIndex, mode, null));
        return operation;
    }

    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        var operation = new SceneOperation(scene.Name, isLoad: false);
        pending.Add(new PendingOperation(operation, scene.BuildIndex, LoadSceneMode.Additive, scene));
        return operation;
    }

    /// <summary>Loads the active scene again, by its build index, in single mode.</summary>
    public SceneOperation? ReloadActiveScene() =>
        ActiveScene == null ? null : LoadSceneAsync(ActiveScene.BuildIndex, LoadSceneMode.Single);

    /// <summary>
    /// Builds a scene at once, outside the frame loop; for hosts and tests that open a scene before the first frame.
    /// A build that throws leaves no scene behind and the exception goes to the caller.
    /// </summary>
    public Scene LoadSceneNow(string name, LoadSceneMode mode)
    {
        var index = BuildIndexOf(name);
        if (index < 0) throw new ArgumentException($"No scene named {name}.", nameof(name));
        var built = Perform(index, mode);
        SceneLoaded?.Invoke(built);
        return built;
    }

    /// <summary>Unloads every scene at once, as quitting does: every object is destroyed.</summary>
    public void UnloadAll()
    {
        pending.Clear();
        foreach (var scene in loaded.ToList()) Unload(scene);
    }

    internal void Advance()
    {
        if (pending.Count == 0) return;
        var due = new List<PendingOperation>();
        foreach (var op in pending)
        {
            op.FramesWaited++;
            op.Operation.Progress = Math.Min(0.9f, (float)op.FramesWaited / FramesPerOperation);
            if (op.FramesWaited >= FramesPerOperation) due.Add(op);
        }
        foreach (var op in due)
        {
            pending.Remove(op);
            if (op.UnloadTarget != null)
            {
                Unload(op.UnloadTarget);
            }
            else
            {
                Scene built;
                try
                {
                    built = Perform(op.BuildIndex, op.Mode);
                }
                catch (Exception e)
                {
                    // A scene that cannot be built fails its own load; the frame and the game go on.
                    Log.Error($"Scene '{op.Operation.SceneName}' could not be loaded: {e.Message}");
                    op.Operation.Fail(e.Message);
                    continue;
                }
                SceneLoaded?.Invoke(built);
            }
            op.Operation.Complete();
        }
    }

    private Scene Perform(int buildIndex, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in loaded.ToList()) Unload(scene);
        }
        var (name, build, check) = registered[buildIndex];
        var newScene = new Scene(engine, name, buildIndex);
        loaded.Add(newScene);
        newScene.IsLoaded = true;
        if (mode == LoadSceneMode.Single || ActiveScene == null) ActiveScene = newScene;
        try
        {
            engine.BuildScene(newScene, build);
            check?.Invoke(newScene);
        }
        catch
        {
            Unload(newScene);
            throw;
        }
        return newScene;
    }

    private void Unload(Scene scene)
    {
        if (!loaded.Remove(scene)) return;
        engine.DestroySceneObjects(scene);
        scene.IsLoaded = false;
        if (ActiveScene == scene) ActiveScene = loaded.FirstOrDefault();
    }

    private sealed class PendingOperation(SceneOperation operation, int buildIndex, LoadSceneMode mode, Scene? unloadTarget)
    {
        public SceneOperation Operation { get; } = operation;
        public int BuildIndex { get; } = buildIndex;
        public LoadSceneMode Mode { get; } = mode;
        public Scene? UnloadTarget { get; } = unloadTarget;
        public int FramesWaited { get; set; }
    }
}
