namespace Sketchfall.Platform.Analytics;

/// <summary>
/// Stand-in for the Tenjin attribution SDK: one client per API key, whose connects are written to
/// analytics/tenjin.jsonl. The key itself is never written; a client without one runs in test mode.
/// </summary>
public static class Tenjin
{
    private static readonly ServiceJournal Journal = new("tenjin");
    private static readonly Dictionary<string, TenjinClient> clients = new();
    private static TenjinClient? testClient;

    public static string? JournalPath => Journal.FilePath;

    /// <summary>The client for <paramref name="apiKey"/>, the same one on every call; null gives the test-mode client.</summary>
    public static TenjinClient GetInstance(string? apiKey)
    {
        if (apiKey == null) return testClient ??= new TenjinClient(Journal, testMode: true);
        if (!clients.TryGetValue(apiKey, out var client)) clients[apiKey] = client = new TenjinClient(Journal, testMode: false);
        return client;
    }
}
