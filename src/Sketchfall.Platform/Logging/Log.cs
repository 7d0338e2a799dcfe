namespace Sketchfall.Platform.Logging;

/// <summary>
/// The game's debug log. Lines go to every attached sink; with no sink attached they go nowhere,
/// so headless tests stay quiet unless they listen.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new();
    private static readonly object gate = new();

    public static void AddSink(ILogSink sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>An interpolated line, formatted without allocating: for lines written every frame.</summary>
    public static void Info(ref LogLineBuilder message)
    {
        try
        {
            lock (gate)
            {
                foreach (var sink in sinks) sink.Write(LogLevel.Info, message.Text);
            }
        }
        finally
        {
            message.Clear();
        }
    }

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            foreach (var sink in sinks) sink.Write(level, message);
        }
    }
}
