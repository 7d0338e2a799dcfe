using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Sketchfall.Platform.Input;
using EngineTouch = Sketchfall.Platform.Input.Touch;

namespace Sketchfall.Desktop.Input;

/// <summary>
/// Copies the mouse, the touch screen and the keyboard into the engine's input before each frame, turning
/// MonoGame's top-left window pixels into the engine's bottom-left screen pixels.
/// </summary>
public sealed class DesktopInput
{
    private readonly List<EngineTouch> touches = new();
    private bool hadTouches;

    /// <summary>Copies this frame's devices into the engine; with <paramref name="pointerOwned"/> the pointer is left to the bot.</summary>
    public void Feed(InputState input, GameWindow window, bool hasFocus, bool pointerOwned)
    {
        var height = input.ScreenHeight;
        if (!pointerOwned && !FeedTouches(input, height))
        {
            var (x, y, held) = ReadMouse(window);
            input.SetPointer(new System.Numerics.Vector2(x, height - y), held);
        }
        if (!hasFocus)
        {
            input.ReleaseAllKeys();
            return;
        }
        var keyboard = Keyboard.GetState();
        foreach (var (key, code) in KeyMap.Mapped) input.SetKeyHeld(code, keyboard.IsKeyDown(key));
    }

    /// <summary>The mouse in window pixels (top left origin) and whether its left button is held.</summary>
    public static (int X, int Y, bool Held) ReadMouse(GameWindow window)
    {
        if (SdlMouse.TryRead(out var x, out var y, out var held)) return (x, y, held);
        var mouse = Mouse.GetState(window);
        return (mouse.X, mouse.Y, mouse.LeftButton == ButtonState.Pressed);
    }

    /// <summary>Touches win over the mouse (SDL also turns them into mouse events); false when no finger is down.</summary>
    private bool FeedTouches(InputState input, int height)
    {
        var state = TouchPanel.GetState();
        touches.Clear();
        foreach (var location in state)
        {
            if (location.State == TouchLocationState.Invalid) continue;
            var position = new System.Numerics.Vector2(location.Position.X, height - location.Position.Y);
            touches.Add(new EngineTouch(location.Id, position, PhaseOf(location)));
        }
        if (touches.Count == 0)
        {
            // The last finger is gone: clear the engine's touches once and let the mouse drive the pointer again.
            if (hadTouches) input.SetTouches(touches);
            hadTouches = false;
            return false;
        }
        input.SetTouches(touches);
        hadTouches = true;
        return true;
    }

    private static TouchPhase PhaseOf(TouchLocation location) => location.State switch
    {
        TouchLocationState.Pressed => TouchPhase.Began,
        TouchLocationState.Released => TouchPhase.Ended,
        _ => location.TryGetPreviousLocation(out var previous) && previous.Position == location.Position
            ? TouchPhase.Stationary
            : TouchPhase.Moved,
    };
}
