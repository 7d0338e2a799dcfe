using System.Collections;
using Sketchfall.Platform.App;
using Sketchfall.Platform.Input;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Timing;
using Sketchfall.Platform.Tweening;
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform;

/// <summary>
/// The game world and its frame loop. One <see cref="Step"/> is one frame, in this order:
/// clock, input, first-frame hooks (Start), fixed steps (physics), update, timers and R3 frame work,
/// routines, tweens, late update, scene operations, end-of-frame routines, destruction.
/// Everything runs on the caller's thread.
/// </summary>
public sealed class Engine
{
    private readonly List<Component> components = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> snapshot = new();
    private readonly List<Component> pendingStart = new();
    private readonly HashSet<Component> pendingStartSet = new();
    private readonly Dictionary<Type, ComponentsOfType> componentsByType = new();
    private readonly List<Component> startSnapshot = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<Component> pendingComponentDestroy = new();
    private readonly List<IFrameSystem> systems = new();
    private List<Component>? deferredAwake;
    private double fixedAccumulator;

    /// <summary>Destroyed components still in <see cref="components"/>; they are swept out in one pass once they are many.</summary>
    private int destroyedInComponents;

    public Engine(int framesPerSecond = 60)
    {
        Clock = new GameClock(framesPerSecond);
        TimeProvider = new GameTimeProvider(Clock);
        FrameProvider = new GameFrameProvider(Clock);
        Routines = new RoutineScheduler(() => Clock.Ticks, () => Clock.FrameCount);
        Tweens = new TweenRunner(() => Clock.FrameCount);
        Scenes = new SceneManager(this);
        FixedDeltaTime = 1f / framesPerSecond;
        R3.ObservableSystem.DefaultFrameProvider = FrameProvider;
        R3.ObservableSystem.DefaultTimeProvider = TimeProvider;
        Current = this;
    }

    /// <summary>The engine most recently created; for code with no scene object at hand.</summary>
    public static Engine? Current { get; private set; }

    public GameClock Clock { get; }

    public GameTimeProvider TimeProvider { get; }

    public GameFrameProvider FrameProvider { get; }

    public RoutineScheduler Routines { get; }

    public TweenRunner Tweens { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; } = new();

    public AppLifecycle Lifecycle { get; } = new();

    /// <summary>Seconds of one physics step.</summary>
    public float FixedDeltaTime { get; set; }

    /// <summary>At most this many fixed steps per frame; time beyond it is dropped so a stall never snowballs.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 4;

    /// <summary>How far the frame is between the last fixed step and the next, from 0 to 1, for interpolated poses.</summary>
    public float FixedStepAlpha { get; private set; }

    public bool IsInFixedStep { get; private set; }

    /// <summary>Bumped by every change the UI layout depends on; a layout built at the same version is still right.</summary>
    internal int LayoutVersion { get; private set; }

    public void AddSystem(IFrameSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        // A plain loop: asked for per drawn point, where a query would allocate its iterator each time.
        foreach (var system in systems)
        {
            if (system is T match) return match;
        }
        return null;
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Clock.Advance();
        Input.BeginFrame();
        RunStarts();
        RunFixedSteps();
        foreach (var system in systems) system.BeforeUpdate();
        Tick(updaters, static c => c.Update());
        TimeProvider.FireDue();
        FrameProvider.Run();
        Routines.RunUpdatePhase();
        Tweens.Advance(Clock.DeltaTime);
        Tick(lateUpdaters, static c => c.LateUpdate());
        foreach (var system in systems) system.AfterLateUpdate();
        Scenes.Advance();
        Routines.RunEndOfFramePhase();
        Input.EndFrame();
        FlushDestroy();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Creates an object in the active scene (or the given one).</summary>
    public GameObject CreateObject(string name, Transform? parent = null, Scene? scene = null)
    {
        var target = parent?.GameObject.Scene ?? scene ?? Scenes.ActiveScene
            ?? throw new InvalidOperationException("No scene is loaded to create an object in.");
        return target.CreateObject(name, parent);
    }

    /// <summary>Marks an object and its descendants for destruction at the end of the frame.</summary>
    public void Destroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyed || gameObject.IsDestroyPending) return;
        gameObject.IsDestroyPending = true;
        pendingDestroy.Add(gameObject);
    }

    public void Destroy(Component component)
    {
        if (!component.Destroyed && !pendingComponentDestroy.Contains(component)) pendingComponentDestroy.Add(component);
    }

    public IEnumerable<GameObject> AllObjects(bool includeInactive = false) =>
        Scenes.LoadedScenes.SelectMany(s => s.Objects)
            .Where(o => !o.IsDestroyed && (includeInactive || o.ActiveInHierarchy));

    public GameObject? FindWithTag(string tag) => FindGameObjectsWithTag(tag).FirstOrDefault();

    /// <summary>Active objects with the tag, in scene and creation order.</summary>
    public IEnumerable<GameObject> FindGameObjectsWithTag(string tag) => AllObjects().Where(o => o.Tag == tag);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    /// <summary>Components of the type on active objects (or all objects), enabled or not, in scene and creation order.</summary>
    public IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        AllObjects(includeInactive).SelectMany(o => o.GetComponents<T>());

    /// <summary>
    /// Fills <paramref name="into"/> with the live components of a type on active objects, in creation order,
    /// without allocating: for per-frame systems.
    /// </summary>
    public void CollectComponents<T>(List<T> into) where T : class => ComponentsOf<T>().CollectActive(into);

    /// <summary>Every component of the type not yet destroyed, active or not, in creation order; kept up to date from the first ask.</summary>
    internal ComponentsOfType<T> ComponentsOf<T>() where T : class
    {
        if (componentsByType.TryGetValue(typeof(T), out var ofType)) return (ComponentsOfType<T>)ofType;
        CompactComponents();
        var created = new ComponentsOfType<T>(components);
        componentsByType.Add(typeof(T), created);
        return created;
    }

    internal void BuildScene(Scene scene, Action<Scene> build)
    {
        var outer = deferredAwake;
        deferredAwake = new List<Component>();
        try
        {
            build(scene);
        }
        finally
        {
            var built = deferredAwake;
            deferredAwake = outer;
            foreach (var component in built) RefreshLiveness(component);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        components.Add(component);
        foreach (var ofType in componentsByType.Values) ofType.Added(component);
        if (LayoutChanges.Shapes(component)) MarkLayoutChanged();
        if (component.WantsUpdate) updaters.Add(component);
        if (component.WantsLateUpdate) lateUpdaters.Add(component);
        if (component.WantsFixedUpdate) fixedUpdaters.Add(component);
        if (deferredAwake != null) deferredAwake.Add(component);
        else RefreshLiveness(component);
    }

    internal void OnComponentLiveChanged(Component component)
    {
        if (component is Canvas) MarkLayoutChanged();
        RefreshLiveness(component);
    }

    internal void OnHierarchyActiveChanged(GameObject root)
    {
        if (LayoutChanges.IsInUI(root.Transform)) MarkLayoutChanged();
        if (deferredAwake != null) return;
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true)) RefreshLiveness(component);
        if (!root.ActiveInHierarchy) StopRoutinesBelow(root);
    }

    internal void MarkLayoutChanged() => LayoutVersion++;

    /// <summary>An object moved in the hierarchy: the layout changes when it leaves or joins a UI tree.</summary>
    internal void OnParentChanged(Transform moved, Transform? oldParent)
    {
        if (LayoutChanges.IsInUI(moved) || LayoutChanges.IsInUI(oldParent)) MarkLayoutChanged();
    }

    internal void DestroySceneObjects(Scene scene)
    {
        foreach (var gameObject in scene.Objects.ToList()) DestroyNow(gameObject);
    }

    private void RefreshLiveness(Component component)
    {
        if (component.Destroyed) return;
        var live = component.IsActiveAndEnabled;
        if (component.GameObject.ActiveInHierarchy && !component.Awoken)
        {
            component.Awoken = true;
            component.Awake();
            live = component.IsActiveAndEnabled;
        }
        if (live && !component.LiveNotified)
        {
            component.LiveNotified = true;
            component.OnEnable();
            if (!component.Started && pendingStartSet.Add(component)) pendingStart.Add(component);
        }
        else if (!live && component.LiveNotified)
        {
            component.LiveNotified = false;
            component.OnDisable();
        }
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        startSnapshot.Clear();
        startSnapshot.AddRange(pendingStart);
        pendingStart.Clear();
        pendingStartSet.Clear();
        foreach (var component in startSnapshot)
        {
            // An object destroyed before its first frame never gets one.
            if (component.Started || component.Destroyed || component.GameObject.IsDestroyPending) continue;
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }
            component.Started = true;
            component.Start();
        }
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Clock.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= FixedDeltaTime - 1e-7)
        {
            if (steps == MaxFixedStepsPerFrame)
            {
                fixedAccumulator = 0;
                break;
            }
            IsInFixedStep = true;
            foreach (var system in systems) system.FixedStep(FixedDeltaTime);
            IsInFixedStep = false;
            Tick(fixedUpdaters, static c => c.FixedUpdate());
            foreach (var system in systems) system.AfterFixedStep();
            // A step taken a hair early (the tolerance above) forgives the rest rather than carrying it: the float step is a
            // little longer than 1/60 s, and carried debts would skip a step every few hundred frames, at frames that
            // depend on how long the engine has been running.
            fixedAccumulator = Math.Max(0, fixedAccumulator - FixedDeltaTime);
            steps++;
        }
        FixedStepAlpha = Math.Clamp((float)(fixedAccumulator / FixedDeltaTime), 0f, 1f);
    }

    /// <summary>Runs a hook on a copy of its list, so components may come and go while it runs.</summary>
    private void Tick(List<Component> ticking, Action<Component> hook)
    {
        snapshot.Clear();
        snapshot.AddRange(ticking);
        foreach (var component in snapshot)
        {
            if (component.Started && component.IsActiveAndEnabled) hook(component);
        }
    }

    private void FlushDestroy()
    {
        while (pendingDestroy.Count > 0 || pendingComponentDestroy.Count > 0)
        {
            var objects = pendingDestroy.ToList();
            pendingDestroy.Clear();
            foreach (var gameObject in objects) DestroyNow(gameObject);
            var single = pendingComponentDestroy.ToList();
            pendingComponentDestroy.Clear();
            foreach (var component in single) DestroyComponentNow(component);
        }
    }

    private void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        gameObject.IsBeingDestroyed = true;
        foreach (var child in gameObject.Transform.Children.ToList()) DestroyNow(child.GameObject);
        foreach (var component in gameObject.Components.ToList()) DestroyComponentNow(component);
        Routines.StopAllOn(gameObject);
        gameObject.Transform.KillTweens();
        gameObject.MarkDestroyed();
        gameObject.Transform.SetParent(null, worldPositionStays: false);
        gameObject.Scene.Remove(gameObject);
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.Destroyed) return;
        if (component.LiveNotified)
        {
            component.LiveNotified = false;
            component.OnDisable();
        }
        if (component.Awoken) component.OnDestroy();
        component.Destroyed = true;
        Routines.StopAll(component);
        foreach (var ofType in componentsByType.Values) ofType.Removed(component);
        if (LayoutChanges.Shapes(component)) MarkLayoutChanged();
        if (++destroyedInComponents > components.Count / 2) CompactComponents();
        if (component.WantsUpdate) updaters.Remove(component);
        if (component.WantsLateUpdate) lateUpdaters.Remove(component);
        if (component.WantsFixedUpdate) fixedUpdaters.Remove(component);
        // Left in the list, it is skipped there as destroyed.
        pendingStartSet.Remove(component);
        component.GameObject.RemoveComponent(component);
    }

    private void CompactComponents()
    {
        if (destroyedInComponents == 0) return;
        components.RemoveAll(static c => c.Destroyed);
        destroyedInComponents = 0;
    }

    private void StopRoutinesBelow(GameObject root)
    {
        Routines.StopAllOn(root);
        foreach (var child in root.Transform.Children) StopRoutinesBelow(child.GameObject);
    }
}
