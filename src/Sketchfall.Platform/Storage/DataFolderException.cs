namespace Sketchfall.Platform.Storage;

/// <summary>
/// The data folder cannot be used; the message is one line naming the folder, where it came from ("--data-dir",
/// "$SKETCHFALL_DATA_DIR" or "the default") and why.
/// </summary>
public sealed class DataFolderException(string folder, string source, string reason)
    : Exception($"cannot use the data folder '{folder}' ({source}): {reason}")
{
    public bool FromCommandLine { get; } = source == DataFolder.CommandLineOption;
}
