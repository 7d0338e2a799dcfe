namespace Sketchfall.Platform.Input;

/// <summary>
/// Something drawn over the game that takes the pointer first (the debug panel, a full-window card). It sees
/// each frame's pointer before anything else does; when it takes it, the game sees no press, hold or release.
/// </summary>
public interface IPointerOverlay
{
    /// <summary>Reads this frame's pointer and keys; true keeps the pointer from the game for this frame.</summary>
    bool TakePointer(InputState input);
}
