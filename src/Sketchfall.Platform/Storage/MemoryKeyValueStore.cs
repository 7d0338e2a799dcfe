namespace Sketchfall.Platform.Storage;

/// <summary>A store that lives only as long as the process: tests and headless runs.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public string? GetString(string key)
    {
        StoreKey.Validate(key);
        return values.GetValueOrDefault(key);
    }

    public void SetString(string key, string value)
    {
        StoreKey.Validate(key);
        values[key] = value;
    }

    public bool HasKey(string key)
    {
        StoreKey.Validate(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        StoreKey.Validate(key);
        values.Remove(key);
    }

    /// <summary>Returns the copy's key, the only address a memory store has.</summary>
    public string? Backup(string key, string suffix)
    {
        StoreKey.Validate(key);
        StoreKey.Validate(key + suffix);
        if (!values.TryGetValue(key, out var value)) return null;
        var copyKey = StoreKey.FirstFree(key + suffix, values.ContainsKey);
        values[copyKey] = value;
        return copyKey;
    }
}
