namespace Sketchfall.Platform.Storage;

/// <summary>
/// The names a key may have. A folder store turns a key straight into a file name, so a key is kept to
/// ASCII letters, digits, '_', '-' and '.', is never "." or "..", and can therefore never name a path.
/// </summary>
public static class StoreKey
{
    /// <summary>Leaves room in a file name for the store's temporary names.</summary>
    public const int MaxLength = 128;

    public static bool IsValid(string? key) =>
        !string.IsNullOrEmpty(key)
        && key.Length <= MaxLength
        && key != "."
        && key != ".."
        && key.All(IsAllowedChar);

    public static void Validate(string? key)
    {
        if (!IsValid(key))
        {
            throw new ArgumentException(
                $"Invalid store key \"{key}\": use 1 to {MaxLength} ASCII letters, digits, '_', '-' or '.', and not \".\" or \"..\".",
                nameof(key));
        }
    }

    /// <summary>The first of key, key-2, key-3, … that <paramref name="isTaken"/> says is free.</summary>
    internal static string FirstFree(string key, Func<string, bool> isTaken)
    {
        var candidate = key;
        for (var n = 2; isTaken(candidate); n++) candidate = key + "-" + n;
        return candidate;
    }

    private static bool IsAllowedChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.';
}
