using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Boot;

/// <summary>
/// The boot splash's bar: half of it is the loader's wait, half the sound still being rendered, so it is full
/// once both are done. It never holds the loader back: the main scene comes when the wait is over. Until the
/// game has a sound device (a window opens it after its first frame) and with one that plays nothing, the wait
/// is the whole bar; counting the missing sound as done would fill half the bar at once and then hold it there.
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
        var audio = AudioManager.Instance;
        var share = audio is { IsAudible: true } ? (waited + audio.PreparedShare) / 2 : waited;
        // Never backwards: neither a sound group registered late nor the device arriving must make the bar shrink.
        Progress = Math.Max(Progress, share);
        fill.FillAmount = Progress;
    }
}
