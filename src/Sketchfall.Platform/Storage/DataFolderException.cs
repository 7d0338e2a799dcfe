namespace Sketchfall.Platform.Storage;

/// <summary>The data folder cannot be used; the message is one line naming the folder, where it came from and why.</summary>
public sealed class DataFolderException(string folder, string source, string reason)
    : Exception($"cannot use the data folder '{folder}' ({source}): {reason}")
{
    public string Folder { get; } = folder;

    /// <summary>"--data-dir", "$SKETCHFALL_DATA_DIR" or "the default".</summary>
    public string Origin { get; } = source;

    public string Reason { get; } = reason;

    public bool FromCommandLine => Origin == DataFolder.CommandLineOption;
}
