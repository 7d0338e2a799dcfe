using System.Numerics;
using System.Text.Json;
using Sketchfall.Tools.Shared;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// One attempt for a worker: a stroke at a level and the game time it may take (from the first drawable frame).
/// The finish waits its usual delay only when asked; otherwise the attempt ends the moment the last cake is eaten, when its
/// outcome is known. With both, it is played exactly as `--level N --stroke ...` plays it, hash included.
/// </summary>
internal sealed record AttemptJob(int Id, int Level, float[][] Stroke, double MaxGameSeconds, bool FullFinishDelay)
{
    public static AttemptJob Of(int id, int level, IReadOnlyList<Vector2> stroke, double maxGameSeconds, bool fullFinishDelay) =>
        new(id, level, stroke.Select(p => new[] { p.X, p.Y }).ToArray(), maxGameSeconds, fullFinishDelay);

    public IReadOnlyList<Vector2> Points() => Stroke.Select(p => new Vector2(p[0], p[1])).ToList();

    public string ToJson() => JsonSerializer.Serialize(this, WireFormat.Options);

    public static AttemptJob Parse(string line) =>
        JsonSerializer.Deserialize<AttemptJob>(line, WireFormat.Options) ?? throw new FormatException("Not an attempt job: " + line);
}
