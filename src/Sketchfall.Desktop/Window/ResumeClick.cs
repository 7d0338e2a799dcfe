using Sketchfall.Boot;

namespace Sketchfall.Desktop.Window;

/// <summary>
/// Ends a pause on the player's click: a press and release while the window is active again. The mouse is kept
/// from the game for the whole pause, the resuming click included, so that click never draws or presses a button.
/// A tester's F1 on the active window ends the pause too, so the debug panel it opens is not left behind the dim.
/// </summary>
public sealed class ResumeClick
{
    private bool pressed;

    /// <summary>Called every frame before the game's input is fed; true while the pointer must be kept from the game.</summary>
    /// <param name="panelKeyHeld">The debug panel's key is held, in a run that has the panel.</param>
    public bool KeepsPointer(GamePause pause, bool windowActive, bool buttonHeld, bool panelKeyHeld = false)
    {
        if (!pause.IsPaused) return false;
        if (!windowActive)
        {
            pressed = false;
            return true;
        }
        if (panelKeyHeld)
        {
            // The key reaches the game in this same frame, which opens the panel.
            pressed = false;
            pause.Resume();
        }
        else if (buttonHeld)
        {
            pressed = true;
        }
        else if (pressed)
        {
            pressed = false;
            pause.Resume();
        }
        return true;
    }
}
