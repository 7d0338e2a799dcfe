using System.Text.Json;
using Sketchfall.Tools.Shared;

namespace Sketchfall.Tools.Stress;

/// <summary>One fuzzed attempt for a worker: the level, and the run's seed with the stroke's number, from which the worker makes its script.</summary>
internal sealed record FuzzJob(int Id, int Level, int Seed)
{
    /// <summary>The same seed and number give the same script, so a fault found once is found again.</summary>
    public Random Random() => new(unchecked(Seed * 1_000_003 + Id));

    public string ToJson() => JsonSerializer.Serialize(this, WireFormat.Options);

    public static FuzzJob Parse(string line) =>
        JsonSerializer.Deserialize<FuzzJob>(line, WireFormat.Options) ?? throw new FormatException("Not a fuzz job: " + line);
}
