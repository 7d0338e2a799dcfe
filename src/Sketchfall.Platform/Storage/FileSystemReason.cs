using System.Text.RegularExpressions;

namespace Sketchfall.Platform.Storage;

/// <summary>
/// A file-system failure as a short reason for a one-line message that names the path itself: the runtime's
/// own messages repeat the path and say "Could not find a part of the path" where the system said more.
/// </summary>
public static partial class FileSystemReason
{
    public static string Of(Exception failure) => failure switch
    {
        UnauthorizedAccessException => "permission denied",
        PathTooLongException => "the path or a name in it is too long",
        FileNotFoundException or DirectoryNotFoundException => "the system has no such place and makes none there",
        _ => QuotedPath().Replace(failure.Message, "").TrimEnd(' ', '.', ':'),
    };

    public static bool IsFileSystemFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    [GeneratedRegex(@"\s*:?\s*'[^']*'")]
    private static partial Regex QuotedPath();
}
