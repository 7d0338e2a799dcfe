using System.Runtime.InteropServices;

namespace Sketchfall.Desktop.Window;

/// <summary>
/// Asks SDL (which MonoGame's desktop build runs on) whether the window is minimised; MonoGame itself only
/// reports focus. Where SDL cannot be reached the window counts as never minimised.
/// </summary>
public static class SdlWindowState
{
    private const uint MinimizedFlag = 0x40;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];
    private static readonly GetWindowFlags? getWindowFlags = Load();

    private delegate uint GetWindowFlags(IntPtr window);

    public static bool IsMinimized(IntPtr windowHandle) =>
        getWindowFlags != null && windowHandle != IntPtr.Zero && (getWindowFlags(windowHandle) & MinimizedFlag) != 0;

    private static GetWindowFlags? Load()
    {
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(SdlWindowState).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_GetWindowFlags", out var function))
                return Marshal.GetDelegateForFunctionPointer<GetWindowFlags>(function);
        }
        return null;
    }
}
