using System.Text.Json.Nodes;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Platform.Analytics;

/// <summary>
/// Where the stand-in analytics services keep what they were asked: one JSON object per line, in one file per
/// service under <see cref="Folder"/>. Nothing leaves the machine, and a file that cannot be written costs a
/// warning, never the game. A file past <see cref="MaxFileBytes"/> becomes the service's ".1" file (replacing the
/// one before), so a long-lived install keeps its latest calls in bounded room.
/// </summary>
public sealed class ServiceJournal
{
    public const string FolderName = "analytics";

    private readonly string fileName;
    private readonly string previousFileName;
    private string? failedFolder;

    public ServiceJournal(string service)
    {
        fileName = service + ".jsonl";
        previousFileName = service + ".1.jsonl";
    }

    /// <summary>Size at which a file is set aside and a new one begun.</summary>
    internal static long MaxFileBytes { get; set; } = 1024 * 1024;

    /// <summary>The folder the files go to (the host sets "analytics" in the data folder); null keeps no record.</summary>
    public static string? Folder { get; set; }

    /// <summary>This service's file in the current folder, or null when no folder is set.</summary>
    public string? FilePath => Folder is { } folder ? Path.Combine(folder, fileName) : null;

    /// <summary>Appends one call: its name under "call", then its fields, stamped with the UTC time.</summary>
    public void Write(string call, params (string Name, JsonNode? Value)[] fields)
    {
        var folder = Folder;
        if (folder == null) return;
        var entry = new JsonObject { ["time"] = DateTime.UtcNow.ToString("O"), ["call"] = call };
        foreach (var (name, value) in fields) entry[name] = value;
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, fileName);
            if (File.Exists(path) && new FileInfo(path).Length >= MaxFileBytes) File.Move(path, Path.Combine(folder, previousFileName), overwrite: true);
            File.AppendAllText(path, entry.ToJsonString() + "\n");
            failedFolder = null;
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            // One warning per folder, not one per event.
            if (failedFolder == folder) return;
            failedFolder = folder;
            Log.Warning($"[Analytics] cannot write {Path.Combine(folder, fileName)}: {e.Message}");
        }
    }
}
