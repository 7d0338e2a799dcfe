using System.Collections;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Timing;

namespace Sketchfall.Platform.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is created (or first becomes active, if it was created inactive);
/// while a scene is being built, after every object of that scene exists.</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled and active.</item>
/// <item><see cref="Start"/> once, before the component's first <see cref="Update"/>.</item>
/// <item><see cref="FixedUpdate"/> per physics step, <see cref="Update"/> and <see cref="LateUpdate"/> per frame,
/// while enabled and active.</item>
/// <item><see cref="OnDisable"/> when it stops being enabled and active; <see cref="OnDestroy"/> once,
/// at the end of the frame in which its object was destroyed.</item>
/// </list>
/// Routines started on a component stop when its object is destroyed or deactivated.
/// </summary>
public abstract class Component
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, TickHooks> HookCache = new();

    private bool enabled = true;
    private TickHooks? hooks;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public Engine Engine => GameObject.Engine;

    public GameClock Time => Engine.Clock;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Engine.OnComponentLiveChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    /// <summary>For a component not yet on an object: whether it starts enabled.</summary>
    internal void StartEnabled(bool value) => enabled = value;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>True while enabled and active events have been delivered (OnEnable sent, OnDisable not yet).</summary>
    internal bool LiveNotified { get; set; }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>True for components that override a per-frame hook; the engine only ticks those.</summary>
    internal bool WantsUpdate => Hooks.Update;

    internal bool WantsLateUpdate => Hooks.LateUpdate;

    internal bool WantsFixedUpdate => Hooks.FixedUpdate;

    private TickHooks Hooks => hooks ??= HookCache.GetOrAdd(GetType(), static t => new TickHooks(
        Overrides(t, nameof(Update)), Overrides(t, nameof(LateUpdate)), Overrides(t, nameof(FixedUpdate))));

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a routine; its first step runs before this call returns.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject != null) gameObject.Engine.Destroy(gameObject);
    }

    public static void Destroy(Component? component)
    {
        if (component != null) component.Engine.Destroy(component);
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    }

    private sealed record TickHooks(bool Update, bool LateUpdate, bool FixedUpdate);
}
