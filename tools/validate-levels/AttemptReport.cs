using System.Text.Json;
using Sketchfall.Debug;
using Sketchfall.Tools.Shared;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// A worker's answer to one job: the attempt's result, the segments the game refused while it was drawn, and
/// what it cost: frames stepped and wall milliseconds. A job that threw carries its error instead of a result.
/// </summary>
internal sealed record AttemptReport(int Id, AttemptResult? Result, int RefusedSegments, long Frames, double WallMilliseconds, string? Error)
{
    public string ToJson() => JsonSerializer.Serialize(this, WireFormat.Options);

    public static AttemptReport Parse(string line) =>
        JsonSerializer.Deserialize<AttemptReport>(line, WireFormat.Options) ?? throw new FormatException("Not an attempt report: " + line);
}
