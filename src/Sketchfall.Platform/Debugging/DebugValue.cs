namespace Sketchfall.Platform.Debugging;

/// <summary>A public property of an options container, shown beside its commands and read afresh each frame.</summary>
public sealed record DebugValue(string Name, Func<string> Read);
