/*
 * Attaches one instance to an engine on the first call to For and hands the same one back
 * afterwards. After each late update it gathers the view boxes of the enabled cameras, tests the
 * collected renderers against them and notifies listeners only where the result changed. The lists
 * are fields refilled on each pass, so their contents mean nothing between frames.
 */
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Rendering;

/// <summary>
/// End-of-frame bookkeeping of what is drawn: tests each renderer's bounds against every camera's view and
/// tells the listeners on its object when it comes into view or leaves it. Runs headless too.
/// </summary>
public sealed class RenderingSystem : IFrameSystem
{
    private readonly Engine engine;
    private readonly List<Rect> views = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<IVisibilityListener> listeners = new();

    private RenderingSystem(Engine engine) => this.engine = engine;

    public static RenderingSystem For(Engine engine)
    {
        var system = engine.GetSystem<RenderingSystem>();
        if (system != null) return system;
        system = new RenderingSystem(engine);
        engine.AddSystem(system);
        return system;
    }

    void IFrameSystem.AfterLateUpdate()
    {
        views.Clear();
        engine.CollectComponents(cameras);
        foreach (var camera in cameras)
        {
            if (camera.IsActiveAndEnabled) views.Add(camera.ViewRect);
        }
        engine.CollectComponents(renderers);
        foreach (var renderer in renderers)
        {
            // A disabled renderer counts as out of view, and so does every renderer when no camera
            // is enabled.
            var visible = renderer.IsActiveAndEnabled && IsInAnyView(renderer.Bounds);
            if (visible == renderer.IsVisible) continue;
            // Stored before the listeners run, so one that reads IsVisible sees the new state.
            renderer.IsVisible = visible;
            listeners.Clear();
            listeners.AddRange(renderer.GameObject.GetComponents<IVisibilityListener>());
            foreach (var listener in listeners)
            {
                if (visible) listener.OnBecameVisible();
                else listener.OnBecameInvisible();
            }
        }
    }

    private bool IsInAnyView(Rect bounds)
    {
        foreach (var view in views)
        {
            // The comparisons are inclusive: a box whose right edge is at 5 is seen by a view
            // starting at 5.
            if (bounds.X <= view.XMax && bounds.XMax >= view.X && bounds.Y <= view.YMax && bounds.YMax >= view.Y) return true;
        }
        return false;
    }
}
