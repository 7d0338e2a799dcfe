using Sketchfall.Platform.Logging;

namespace Sketchfall.Desktop;

/// <summary>The host's log while the game runs: every line to the console and to sketchfall.log in the data folder.</summary>
public sealed class HostLog : IDisposable
{
    public const string FileName = "sketchfall.log";

    private readonly ConsoleLogSink console = new();
    private readonly FileLogSink file;

    private HostLog(string dataDir)
    {
        file = new FileLogSink(Path.Combine(dataDir, FileName));
        Log.AddSink(console);
        Log.AddSink(file);
    }

    public string FilePath => file.Path;

    public static HostLog Open(string dataDir) => new(dataDir);

    public void Dispose()
    {
        Log.RemoveSink(console);
        Log.RemoveSink(file);
        file.Dispose();
    }
}
