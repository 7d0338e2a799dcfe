namespace Sketchfall.Platform.Logging;

/// <summary>Log lines on the console: information on stdout, warnings and errors on stderr (or everything on stderr).</summary>
public sealed class ConsoleLogSink(bool everythingToStandardError = false) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Info && !everythingToStandardError ? Console.Out : Console.Error;
        writer.WriteLine(LogLinePrefix.For(level) + message);
    }
}
