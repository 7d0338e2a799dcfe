using Sketchfall.Platform.Storage;

namespace Sketchfall.Tests.Progress;

/// <summary>
/// A memory store that counts writes, so a test can tell "wrote the same text" from "wrote nothing", and that
/// can be told to fail its writes as a full disk would.
/// </summary>
public sealed class RecordingKeyValueStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore inner = new();

    public int Writes { get; private set; }

    /// <summary>While set, every write throws it and changes nothing.</summary>
    public Exception? WriteFailure { get; set; }

    /// <summary>While set, every read throws it.</summary>
    public Exception? ReadFailure { get; set; }

    public string? GetString(string key) => ReadFailure != null ? throw ReadFailure : inner.GetString(key);

    public void SetString(string key, string value)
    {
        if (WriteFailure != null) throw WriteFailure;
        Writes++;
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public string? Backup(string key, string suffix) => WriteFailure != null ? throw WriteFailure : inner.Backup(key, suffix);
}
