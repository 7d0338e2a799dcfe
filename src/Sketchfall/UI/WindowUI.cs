using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.UI;

/// <summary>
/// Base of every window: shows and hides one root view. The window component itself stays active while
/// hidden, so its subscriptions and routines keep running. Hooks, in order: <see cref="OnAwake"/> (at
/// creation, after the root view is switched off), <see cref="OnStart"/> (first frame),
/// <see cref="OnShowBegin"/> (before the root view turns on), <see cref="OnHideBegin"/> (before it turns off).
/// </summary>
public abstract class WindowUI : Component
{
    public GameObject rootView = null!;

    /// <summary>Listeners called when a hide begins.</summary>
    public event Action? hideBegin;

    /// <summary>Listeners called when a show begins.</summary>
    public event Action? showBegin;

    public bool IsShown => rootView.ActiveSelf;

    protected sealed override void Awake()
    {
        rootView.SetActive(false);
        OnAwake();
    }

    protected sealed override void Start() => OnStart();

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    public void Show()
    {
        OnShowBegin();
        rootView.SetActive(true);
    }

    public void Hide()
    {
        OnHideBegin();
        rootView.SetActive(false);
    }

    public void ForceHide() => rootView.SetActive(false);

    protected virtual void OnHideBegin()
    {
        Log.Info("Call on hide...");
        hideBegin?.Invoke();
    }

    protected virtual void OnShowBegin() => showBegin?.Invoke();
}
