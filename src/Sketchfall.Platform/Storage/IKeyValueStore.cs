namespace Sketchfall.Platform.Storage;

/// <summary>Persistent text values by key. A missing key reads as null.</summary>
public interface IKeyValueStore
{
    string? GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);
}
