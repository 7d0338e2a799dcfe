namespace Sketchfall.Desktop.Window;

/// <summary>
/// Asks SDL (which MonoGame's desktop build runs on) whether the window is minimised; MonoGame itself only
/// reports focus. Where SDL cannot be reached the window counts as never minimised.
/// </summary>
public static class SdlWindowState
{
    private const uint MinimizedFlag = 0x40;

    private static readonly GetWindowFlags? getWindowFlags = SdlLibrary.Function<GetWindowFlags>("SDL_GetWindowFlags");

    private delegate uint GetWindowFlags(IntPtr window);

    public static bool IsMinimized(IntPtr windowHandle) =>
        getWindowFlags != null && windowHandle != IntPtr.Zero && (getWindowFlags(windowHandle) & MinimizedFlag) != 0;
}
