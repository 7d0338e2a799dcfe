using System.Text.Json;
using Sketchfall.Tools.Shared;

namespace Sketchfall.Tools.Stress;

/// <summary>
/// A worker's answer to one fuzzed attempt: what the script did, how the attempt ended ("won", "failed", or
/// "left to the player" when no stroke was kept), the game seconds from the last release to the end, and the
/// fault, when there was one, with its detail; and the errors the game logged meanwhile.
/// </summary>
internal sealed record FuzzReport(int Id, int Level, string Script, string Outcome, double SecondsAfterRelease, FuzzFault? Fault, string? Detail, long Frames, IReadOnlyList<string>? Errors = null)
{
    public const string Won = "won";
    public const string Failed = "failed";
    public const string LeftToPlayer = "left to the player";

    public string ToJson() => JsonSerializer.Serialize(this, WireFormat.Options);

    public static FuzzReport Parse(string line) =>
        JsonSerializer.Deserialize<FuzzReport>(line, WireFormat.Options) ?? throw new FormatException("Not a fuzz report: " + line);
}

/// <summary>What the fuzz counts as a fault of the game.</summary>
internal enum FuzzFault
{
    Exception,
    NonFinitePose,
    NotEnded,
    WorkerLost,
}
