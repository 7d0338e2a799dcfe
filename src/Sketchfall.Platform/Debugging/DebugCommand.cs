namespace Sketchfall.Platform.Debugging;

/// <summary>One button of the debug panel.</summary>
public sealed record DebugCommand(string Name, Action Run);
