using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Desktop;

/// <summary>
/// The host's log while the game runs: every line to the console and to sketchfall.log in the data folder (kept
/// with the two logs before it, see <see cref="FileLogSink"/>). A run whose stdout carries a result keeps the
/// console's lines on stderr.
/// </summary>
public sealed class HostLog : IDisposable
{
    public const string FileName = "sketchfall.log";

    private readonly ConsoleLogSink console;
    private readonly FileLogSink file;

    private HostLog(FileLogSink file, bool keepStandardOutput)
    {
        console = new ConsoleLogSink(everythingToStandardError: keepStandardOutput);
        this.file = file;
        Log.AddSink(console);
        Log.AddSink(file);
    }

    public string FilePath => file.Path;

    /// <param name="errors">Where a log write that fails later is reported, once.</param>
    /// <exception cref="LogFileException">The log file cannot be opened for writing.</exception>
    public static HostLog Open(string dataDir, bool keepStandardOutput, TextWriter errors)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            return new HostLog(new FileLogSink(path, notice: errors.WriteLine), keepStandardOutput);
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            // The system only says "access denied" when the name is taken by a folder.
            throw new LogFileException(path, Directory.Exists(path) ? "it is a folder, not a file" : FileSystemReason.Of(e));
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(console);
        Log.RemoveSink(file);
        file.Dispose();
    }
}
