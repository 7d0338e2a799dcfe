namespace Sketchfall.Platform.Storage;

/// <summary>
/// Persistent text values by key. A missing key reads as null. Keys follow <see cref="StoreKey"/>:
/// every operation rejects any other key with an <see cref="ArgumentException"/>.
/// </summary>
public interface IKeyValueStore
{
    string? GetString(string key);

    /// <summary>Replaces the value in one step: a reader sees the old text or the new one, never a mix.</summary>
    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>
    /// Copies the value under <paramref name="key"/> to the key <paramref name="key"/> + <paramref name="suffix"/>
    /// (or, when that key is taken, the first free one with "-2", "-3", … appended), leaving the original alone.
    /// Returns where the copy lives, for a log line (a file path in a folder store), or null when nothing is stored under the key.
    /// </summary>
    string? Backup(string key, string suffix);
}
