namespace Sketchfall.Platform.Input;

/// <summary>
/// Something drawn over the game that takes the pointer first (the debug panel, a full-window card). It sees
/// each frame's pointer and keys before anything else does; when it takes the pointer, the game sees no press,
/// hold or release, and it may keep the keys from the game as well (<see cref="InputState.HideKeyPresses"/>).
/// </summary>
public interface IPointerOverlay
{
    /// <summary>Reads this frame's pointer and keys; true keeps the pointer from the game for this frame.</summary>
    bool TakePointer(InputState input);
}
