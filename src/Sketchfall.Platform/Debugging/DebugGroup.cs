namespace Sketchfall.Platform.Debugging;

/// <summary>One registered options container as the panel shows it: a heading, its read-only values and its buttons.</summary>
public sealed record DebugGroup(object Container, string Title, IReadOnlyList<DebugValue> Values, IReadOnlyList<DebugCommand> Commands);
