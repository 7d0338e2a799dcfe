using Sketchfall.Platform.Storage;

namespace Sketchfall.Platform.Logging;

/// <summary>
/// Log lines on the console: information on stdout, warnings and errors on stderr (or everything on stderr). A
/// console that cannot be written (closed, a full disk behind a redirection) loses the line, never the game.
/// </summary>
public sealed class ConsoleLogSink(bool everythingToStandardError = false) : ILogSink
{
    public void Write(LogLevel level, string message) => Write(level, message.AsSpan());

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        var writer = level == LogLevel.Info && !everythingToStandardError ? Console.Out : Console.Error;
        var prefix = LogLinePrefix.For(level);
        try
        {
            // One write per line, so lines from other threads never land inside it; only a prefixed line needs a string.
            if (prefix.Length == 0) writer.WriteLine(message);
            else writer.WriteLine(string.Concat(prefix, message));
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            // Nowhere is left to say so; the log file still has the line.
        }
    }
}
