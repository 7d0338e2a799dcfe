using Sketchfall.Platform.Logging;

namespace Sketchfall.Desktop;

/// <summary>
/// The host's log while the game runs: every line to the console and to sketchfall.log in the data folder. A run
/// whose stdout carries a result keeps the console's lines on stderr.
/// </summary>
public sealed class HostLog : IDisposable
{
    public const string FileName = "sketchfall.log";

    private readonly ConsoleLogSink console;
    private readonly FileLogSink file;

    private HostLog(string dataDir, bool keepStandardOutput)
    {
        console = new ConsoleLogSink(everythingToStandardError: keepStandardOutput);
        file = new FileLogSink(Path.Combine(dataDir, FileName));
        Log.AddSink(console);
        Log.AddSink(file);
    }

    public string FilePath => file.Path;

    public static HostLog Open(string dataDir, bool keepStandardOutput) => new(dataDir, keepStandardOutput);

    public void Dispose()
    {
        Log.RemoveSink(console);
        Log.RemoveSink(file);
        file.Dispose();
    }
}
