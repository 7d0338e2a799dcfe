namespace Sketchfall.Platform;

/// <summary>
/// An engine service with work of its own in the frame (UI events, physics, rendering bookkeeping).
/// The engine calls these hooks at fixed points of every frame, in the order the systems were added.
/// </summary>
public interface IFrameSystem
{
    /// <summary>After input, before the components' updates.</summary>
    void BeforeUpdate() { }

    /// <summary>Once per fixed step, before the components' fixed updates.</summary>
    void FixedStep(float dt) { }

    /// <summary>Once per fixed step, after the components' fixed updates (trigger notifications and the like).</summary>
    void AfterFixedStep() { }

    /// <summary>After the late updates, before scene operations and the end of the frame.</summary>
    void AfterLateUpdate() { }
}
