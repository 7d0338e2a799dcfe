using Sketchfall.Desktop.Window;

namespace Sketchfall.Desktop.Input;

/// <summary>
/// The mouse as SDL's own events left it, in window pixels. MonoGame's mouse state keeps the position of the
/// press while the button is held under X11 (its drag position comes from a query that the pointer grab
/// freezes), so a drawn stroke would never grow; SDL's event-driven state follows the drag.
/// Where SDL cannot be reached, <see cref="TryRead"/> answers false and the caller uses MonoGame's state.
/// </summary>
public static class SdlMouse
{
    private const uint LeftButtonMask = 1;

    private static readonly GetMouseState? getMouseState = SdlLibrary.Function<GetMouseState>("SDL_GetMouseState");

    private delegate uint GetMouseState(out int x, out int y);

    public static bool TryRead(out int x, out int y, out bool leftHeld)
    {
        if (getMouseState == null)
        {
            x = y = 0;
            leftHeld = false;
            return false;
        }
        var buttons = getMouseState(out x, out y);
        leftHeld = (buttons & LeftButtonMask) != 0;
        return true;
    }
}
