using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Boot;

/// <summary>
/// The boot splash's bar: half of it is the loader's wait, half the sound still being rendered, so it is full
/// once both are done. It never holds the loader back: the main scene comes when the wait is over.
/// </summary>
public sealed class BootProgressBar : Component
{
    public GameLoader loader = null!;
    public UIImage fill = null!;

    private double elapsed;

    public float Progress { get; private set; }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        var waited = loader.delay > 0 ? (float)Math.Min(1.0, elapsed / loader.delay) : 1f;
        var sound = AudioManager.Instance?.PreparedShare ?? 1f;
        // Never backwards: a sound group registered late must not make the bar shrink.
        Progress = Math.Max(Progress, (waited + sound) / 2);
        fill.FillAmount = Progress;
    }
}
