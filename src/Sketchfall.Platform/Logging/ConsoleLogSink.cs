using Sketchfall.Platform.Storage;

namespace Sketchfall.Platform.Logging;

/// <summary>
/// Log lines on the console: information on stdout, warnings and errors on stderr (or everything on stderr). A
/// console that cannot be written (closed, a full disk behind a redirection) loses the line, never the game.
/// </summary>
public sealed class ConsoleLogSink(bool everythingToStandardError = false) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Info && !everythingToStandardError ? Console.Out : Console.Error;
        try
        {
            writer.WriteLine(LogLinePrefix.For(level) + message);
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            // Nowhere is left to say so; the log file still has the line.
        }
    }
}
