using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Debugging;

/// <summary>
/// One piece of the debug panel in screen pixels (origin bottom left): its kind, box, text and text size.
/// A button carries its <see cref="Id"/>, stable from frame to frame, and the action it runs.
/// </summary>
public sealed record DebugPanelItem(DebugPanelItemKind Kind, Rect Rect, string Text, float TextSize)
{
    /// <summary>Pixels of rounding at the corners of a card or button.</summary>
    public float CornerRadius { get; init; }

    public string? Id { get; init; }

    public Action? Press { get; init; }

    /// <summary>True while the pointer that went down on this button is still held over it.</summary>
    public bool IsPressed { get; init; }
}
