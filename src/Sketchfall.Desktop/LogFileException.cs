namespace Sketchfall.Desktop;

/// <summary>The log file cannot be opened; the host says which file and why, and exits with code 5.</summary>
public sealed class LogFileException(string path, string reason) : Exception($"cannot open the log '{path}': {reason}");
