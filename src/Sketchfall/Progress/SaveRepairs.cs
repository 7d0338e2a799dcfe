namespace Sketchfall.Progress;

/// <summary>
/// What reading a saved text had to mend: each key (a path such as "UnlockedLevels[3].Stars") with what was
/// found there and what it became, for the one warning the load writes.
/// </summary>
public sealed class SaveRepairs
{
    // A wrecked entry list could name hundreds of keys; the warning stays one readable line.
    private const int KeysShown = 12;

    private readonly List<string> keys = new();
    private readonly List<string> details = new();

    public bool Any => keys.Count > 0;

    public IReadOnlyList<string> Keys => keys;

    public void Add(string key, string detail)
    {
        keys.Add(key);
        details.Add(key + " " + detail);
    }

    /// <summary>"Coins ("seventy" → 0), UnlockedLevels (missing → 100 entries)" with the rest counted.</summary>
    public string Describe()
    {
        var shown = string.Join(", ", details.Take(KeysShown));
        return details.Count > KeysShown ? $"{shown} and {details.Count - KeysShown} more" : shown;
    }
}
