using Sketchfall.Boot;

namespace Sketchfall.Desktop.Window;

/// <summary>
/// Ends a pause on the player's click: a press and release while the window is active again. The mouse is kept
/// from the game for the whole pause, the resuming click included, so that click never draws or presses a button.
/// </summary>
public sealed class ResumeClick
{
    private bool pressed;

    /// <summary>Called every frame before the game's input is fed; true while the pointer must be kept from the game.</summary>
    public bool KeepsPointer(GamePause pause, bool windowActive, bool buttonHeld)
    {
        if (!pause.IsPaused) return false;
        if (!windowActive)
        {
            pressed = false;
            return true;
        }
        if (buttonHeld)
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
