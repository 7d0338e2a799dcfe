namespace Sketchfall.Platform.Debugging;

/// <summary>What one piece of the debug panel's picture is, so the renderer can give each its look.</summary>
public enum DebugPanelItemKind
{
    Backdrop,
    Card,
    Title,
    Heading,
    Value,
    Button,
    Line,
    Status,
}
