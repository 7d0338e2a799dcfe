using System.Numerics;

namespace Sketchfall.Platform.Input;

/// <summary>
/// What the player does this frame. The host (a window, or a script in tests and bots) writes the raw
/// pointer, touches and keys before each frame; the game reads edges (down, up) and levels (held).
/// Screen positions are pixels with the origin at the bottom left, y up.
/// Touches drive the pointer: the first touch is the primary pointer; multi-touch is off.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> keysHeld = new();
    private readonly HashSet<KeyCode> keysHeldBefore = new();
    private readonly List<Touch> touches = new();
    private readonly List<IPointerOverlay> overlays = new();
    private bool pointerHeld;
    private bool rawPointerHeld;
    private bool pressedSinceLastFrame;
    private bool releasedSinceLastFrame;
    private bool keyPressesHidden;
    private Vector2 rawPointer;

    public int ScreenWidth { get; private set; } = 540;

    public int ScreenHeight { get; private set; } = 960;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>True in the frame in which the primary pointer went down.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>True in every frame in which the primary pointer is held, the down frame included.</summary>
    public bool PointerHeld => pointerHeld;

    /// <summary>True in the frame in which the primary pointer was released.</summary>
    public bool PointerUp { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    public Touch GetTouch(int index) => touches[index];

    public bool GetKeyDown(KeyCode key) => !keyPressesHidden && keysHeld.Contains(key) && !keysHeldBefore.Contains(key);

    /// <summary>Hides this frame's key presses from everything that reads them later: a panel open over the game takes the keyboard too.</summary>
    public void HideKeyPresses() => keyPressesHidden = true;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Raw mouse state from the host. A press and release between two frames still counts as a click.</summary>
    public void SetPointer(Vector2 screenPosition, bool held)
    {
        rawPointer = screenPosition;
        if (held && !rawPointerHeld) pressedSinceLastFrame = true;
        if (!held && rawPointerHeld) releasedSinceLastFrame = true;
        rawPointerHeld = held;
    }

    public void SetTouches(IEnumerable<Touch> current)
    {
        touches.Clear();
        touches.AddRange(current.Take(1));
        if (touches.Count > 0) SetPointer(touches[0].Position, touches[0].Phase is not (TouchPhase.Ended or TouchPhase.Canceled));
    }

    public void SetKeyHeld(KeyCode key, bool held)
    {
        if (held) keysHeld.Add(key);
        else keysHeld.Remove(key);
    }

    public void ReleaseAllKeys() => keysHeld.Clear();

    /// <summary>Adds an overlay that sees the pointer before the game; the first added is asked first.</summary>
    public void AddOverlay(IPointerOverlay overlay)
    {
        if (!overlays.Contains(overlay)) overlays.Add(overlay);
    }

    /// <summary>Turns the raw state into this frame's edges; the engine calls it at the start of a frame.</summary>
    internal void BeginFrame()
    {
        keyPressesHidden = false;
        PointerPosition = rawPointer;
        PointerDown = pressedSinceLastFrame;
        PointerUp = releasedSinceLastFrame;
        // A tap that went down and up between two frames still holds for the one frame that sees it.
        pointerHeld = rawPointerHeld || PointerDown;
        pressedSinceLastFrame = false;
        releasedSinceLastFrame = false;
        foreach (var overlay in overlays)
        {
            if (!overlay.TakePointer(this)) continue;
            PointerDown = false;
            PointerUp = false;
            pointerHeld = false;
            break;
        }
    }

    internal void EndFrame()
    {
        keysHeldBefore.Clear();
        keysHeldBefore.UnionWith(keysHeld);
    }
}
