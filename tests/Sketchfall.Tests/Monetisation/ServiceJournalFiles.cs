using System.Text.Json.Nodes;
using Sketchfall.Platform.Analytics;
using Sketchfall.Tests.Platform.Storage;

namespace Sketchfall.Tests.Monetisation;

/// <summary>The stand-in services' JSON-lines files in a temporary folder, read back without their time stamps.</summary>
internal sealed class ServiceJournalFiles : IDisposable
{
    private readonly TempFolder folder = new();

    public ServiceJournalFiles() => ServiceJournal.Folder = Path.Combine(folder.Path, ServiceJournal.FolderName);

    public static IReadOnlyList<string> GameAnalyticsLines => Read(GameAnalytics.JournalPath);

    public static IReadOnlyList<string> FacebookLines => Read(FacebookAppEvents.JournalPath);

    public static IReadOnlyList<string> TenjinLines => Read(Tenjin.JournalPath);

    /// <summary>The time stamp of a file's last line.</summary>
    public static DateTime LastTime(string? path) =>
        DateTime.Parse((string)JsonNode.Parse(File.ReadLines(path!).Last())!["time"]!, null, System.Globalization.DateTimeStyles.RoundtripKind);

    /// <summary>Each line as compact JSON without "time", after checking every line is one object with a time.</summary>
    public static IReadOnlyList<string> Read(string? path)
    {
        if (path == null || !File.Exists(path)) return Array.Empty<string>();
        return File.ReadAllLines(path).Select(line =>
        {
            var entry = JsonNode.Parse(line)!.AsObject();
            if (!DateTime.TryParse((string?)entry["time"], out _)) throw new FormatException($"No time stamp in {line}");
            entry.Remove("time");
            return entry.ToJsonString();
        }).ToList();
    }

    public void Dispose()
    {
        ServiceJournal.Folder = null;
        folder.Dispose();
    }
}
