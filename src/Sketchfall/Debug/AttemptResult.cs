using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sketchfall.Debug;

/// <summary>
/// One finished attempt, as the command line prints it and the validator reads it: the level, how it ended
/// ("won", "failed" or "unfinished"), the stars earned (0 unless won), the ink drawn and the hint's length in
/// world units, the game seconds from the lift to the outcome, and the hash of the final poses.
/// </summary>
public sealed record AttemptResult(int Level, string Outcome, int Stars, float Ink, float Hint, double GameSeconds, string Hash)
{
    public const string Won = "won";
    public const string Failed = "failed";
    public const string Unfinished = "unfinished";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectRequiredConstructorParameters = true,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>One line of JSON; numbers are written so that <see cref="Parse"/> gives back the same record.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>Reads a line written by <see cref="ToJson"/>; a line that is not such a result throws <see cref="FormatException"/>.</summary>
    public static AttemptResult Parse(string jsonLine)
    {
        AttemptResult? result;
        try
        {
            result = JsonSerializer.Deserialize<AttemptResult>(jsonLine, Json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"Not an attempt result: {e.Message}", e);
        }
        if (result is null || result.Outcome is not (Won or Failed or Unfinished) || string.IsNullOrEmpty(result.Hash))
            throw new FormatException($"Not an attempt result: {jsonLine}");
        return result;
    }
}
