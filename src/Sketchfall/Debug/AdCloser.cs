using Sketchfall.Platform;
using Sketchfall.Platform.Ads;

namespace Sketchfall.Debug;

/// <summary>
/// Closes a full-window ad as a player does: waits for its close button (a rewarded video is watched to the end),
/// presses it and lets go over it in the next frame. The game waits under such an ad, so a bot must close it.
/// </summary>
public sealed class AdCloser
{
    private readonly Engine engine;
    private bool pressing;

    public AdCloser(Engine engine) => this.engine = engine;

    /// <summary>Moves the finger for this frame while an ad covers the window; false (the finger is free) when none does.</summary>
    public bool BeforeFrame()
    {
        if (MediationSdk.Current?.FullWindow is not { } ad)
        {
            pressing = false;
            return false;
        }
        if (!ad.ShowsCloseButton) return true;
        var input = engine.Input;
        var button = AdScreenLayout.CloseButton(input.ScreenWidth, input.ScreenHeight);
        input.SetPointer(button.Center, held: !pressing);
        pressing = !pressing;
        return true;
    }
}
