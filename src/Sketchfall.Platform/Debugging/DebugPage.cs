namespace Sketchfall.Platform.Debugging;

/// <summary>A page of the debug panel other than the command list: a title and lines read afresh each frame it shows.</summary>
public sealed record DebugPage(string Title, Func<IEnumerable<string>> Lines);
