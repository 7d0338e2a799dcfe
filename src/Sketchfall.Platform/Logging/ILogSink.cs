namespace Sketchfall.Platform.Logging;

/// <summary>Somewhere log lines go: the console, a file, a test's memory.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>A line held in a reused buffer; a sink that keeps lines makes its own string.</summary>
    void Write(LogLevel level, ReadOnlySpan<char> message) => Write(level, message.ToString());
}
