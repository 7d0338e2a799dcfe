using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Rendering;

/// <summary>
/// Plays named one-shot animations when its triggers fire. The host reads the running clip and its time to
/// pose the drawing; headless, the triggers are only recorded.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The clip running now, or null when idle.</summary>
    public string? CurrentClip { get; private set; }

    /// <summary>Seconds since the current clip began.</summary>
    public float ClipTime { get; private set; }

    /// <summary>How long a triggered clip runs before the animator is idle again.</summary>
    public float ClipLength { get; set; } = 0.6f;

    public int TriggerCount { get; private set; }

    public void SetTrigger(string name)
    {
        CurrentClip = name;
        ClipTime = 0;
        TriggerCount++;
    }

    protected internal override void Update()
    {
        if (CurrentClip == null) return;
        ClipTime += Time.DeltaTime;
        if (ClipTime >= ClipLength) CurrentClip = null;
    }
}
