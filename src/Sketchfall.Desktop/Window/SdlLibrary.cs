using System.Runtime.InteropServices;

namespace Sketchfall.Desktop.Window;

/// <summary>The SDL library that MonoGame's desktop build runs on, for the few calls MonoGame does not offer.</summary>
public static class SdlLibrary
{
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];

    /// <summary>The named SDL function as a delegate, or null where SDL cannot be reached.</summary>
    public static T? Function<T>(string name) where T : Delegate
    {
        foreach (var library in Names)
        {
            if (NativeLibrary.TryLoad(library, typeof(SdlLibrary).Assembly, null, out var handle)
                && NativeLibrary.TryGetExport(handle, name, out var function))
                return Marshal.GetDelegateForFunctionPointer<T>(function);
        }
        return null;
    }
}
