using System.Globalization;
using System.Text;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Platform.Logging;

/// <summary>
/// Appends every line to a log file, written through at once so a crash loses nothing. The file is kept bounded:
/// at start and whenever it passes <see cref="RotateBytes"/> it becomes "NAME.1" (the old ".1" becomes ".2", the old
/// ".2" is dropped), so the log and the two before it are kept. A line that cannot be written (a full disk) is
/// dropped, after one notice for the whole run; the log never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultRotateBytes = 5L * 1024 * 1024;
    public const int KeptOldFiles = 2;

    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Action<string> notice;
    private FileStream? stream;
    private char[] characters = new char[256];
    private byte[] encoded = new byte[512];
    private long length;
    private bool failedOnce;

    /// <summary>Opens the log, rotating it first when it is already past the limit.</summary>
    /// <param name="notice">Where the one line about a failed write goes (the host: stderr).</param>
    /// <exception cref="IOException">The file cannot be opened for writing.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public FileLogSink(string path, long rotateBytes = DefaultRotateBytes, Action<string>? notice = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        RotateBytes = rotateBytes;
        this.notice = notice ?? (line => Console.Error.WriteLine(line));
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        if (File.Exists(Path) && new FileInfo(Path).Length >= RotateBytes) TryRotate();
        stream = Open();
    }

    public string Path { get; }

    public long RotateBytes { get; }

    /// <summary>The name of the n-th older log: "sketchfall.log.1", "sketchfall.log.2".</summary>
    public string OlderFile(int n) => Path + "." + n;

    public void Write(LogLevel level, string message) => Write(level, message.AsSpan());

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        var bytes = Encode(level, message);
        try
        {
            stream ??= Open();
            stream.Write(bytes);
            length += bytes.Length;
            if (length >= RotateBytes)
            {
                stream.Dispose();
                stream = null;
                TryRotate();
                stream = Open();
            }
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            // A nearly full disk takes one short line and refuses the next: one notice for the run, not one per line.
            if (!failedOnce) Notice($"sketchfall: the log '{Path}' cannot be written ({FileSystemReason.Of(e)}); lines that cannot be written are dropped");
            failedOnce = true;
        }
    }

    public void Dispose() => stream?.Dispose();

    /// <summary>The line with its time and prefix, in buffers kept for the next line (the log is written under one lock).</summary>
    private ReadOnlySpan<byte> Encode(LogLevel level, ReadOnlySpan<char> message)
    {
        var prefix = LogLinePrefix.For(level);
        // The time format has a fixed width, as long as the format itself.
        var size = TimeFormat.Length + 1 + prefix.Length + message.Length + 1;
        if (characters.Length < size) characters = new char[Math.Max(size, characters.Length * 2)];
        DateTime.Now.TryFormat(characters, out var written, TimeFormat, CultureInfo.InvariantCulture);
        var text = characters.AsSpan();
        text[written++] = ' ';
        prefix.CopyTo(text[written..]);
        written += prefix.Length;
        message.CopyTo(text[written..]);
        written += message.Length;
        text[written++] = '\n';
        var needed = Utf8.GetMaxByteCount(written);
        if (encoded.Length < needed) encoded = new byte[Math.Max(needed, encoded.Length * 2)];
        return encoded.AsSpan(0, Utf8.GetBytes(text[..written], encoded));
    }

    // Unbuffered, so a write either reaches the file or fails right here; nothing waits in a buffer to fail later.
    private FileStream Open()
    {
        var opened = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        length = new FileInfo(Path).Length;
        return opened;
    }

    // The notice goes to stderr, which may be broken too; then there is no one left to tell.
    private void Notice(string line)
    {
        try
        {
            notice(line);
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
        }
    }

    private void TryRotate()
    {
        try
        {
            for (var n = KeptOldFiles; n >= 1; n--)
            {
                var from = n == 1 ? Path : OlderFile(n - 1);
                if (File.Exists(from)) File.Move(from, OlderFile(n), overwrite: true);
            }
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            Notice($"sketchfall: the log '{Path}' could not be rotated ({FileSystemReason.Of(e)}); it goes on growing");
        }
    }
}
