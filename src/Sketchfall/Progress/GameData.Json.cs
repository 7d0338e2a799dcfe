using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Sketchfall.Progress;

public sealed partial class GameData
{
    // Relaxed escaping so the '+' of a time offset is written as itself; the record holds no text that needs more.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    /// <summary>
    /// The compact saved form: the fields in declaration order, then the computed properties, which are
    /// written for whoever reads the file but never read back.
    /// </summary>
    internal string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>(8 * 1024);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(nameof(Coins), Coins);
            writer.WriteNumber(nameof(ExtraStars), ExtraStars);
            writer.WriteNumber(nameof(CurrentLevelId), CurrentLevelId);
            writer.WriteBoolean(nameof(SoundEnabled), SoundEnabled);
            writer.WriteBoolean(nameof(VibroEnabled), VibroEnabled);
            writer.WriteString(nameof(LastDailyActivity), IsoDateTime.Format(LastDailyActivity));
            writer.WriteBoolean(nameof(isDailyUpdateNeeded), isDailyUpdateNeeded);
            writer.WriteNumber(nameof(LaunchesCount), LaunchesCount);
            writer.WriteStartArray(nameof(UnlockedLevels));
            foreach (var level in UnlockedLevels) WriteLevel(writer, level);
            writer.WriteEndArray();
            writer.WriteNumber(nameof(LastMaxReward), LastMaxReward);
            writer.WriteNumber(nameof(CurrentRealLevelId), CurrentRealLevelId);
            writer.WriteNumber(nameof(LevelsCount), LevelsCount);
            writer.WriteNumber(nameof(TotalStars), TotalStars);
            writer.WriteNumber(nameof(MaxStars), MaxStars);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Reads a saved text into a new record: keys are matched by name, unknown and computed keys are ignored,
    /// missing keys keep the new object's values. Returns null for an empty text or "null".
    /// </summary>
    /// <exception cref="JsonException">The text is not a saved record.</exception>
    internal static GameData? FromJson(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;

        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return null;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"Expected an object, found {root.ValueKind}.");

        var record = new GameData();
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case nameof(Coins): record.Coins = ReadInt(property); break;
                case nameof(ExtraStars): record.ExtraStars = ReadInt(property); break;
                case nameof(CurrentLevelId): record.CurrentLevelId = ReadInt(property); break;
                case nameof(SoundEnabled): record.SoundEnabled = ReadBool(property); break;
                case nameof(VibroEnabled): record.VibroEnabled = ReadBool(property); break;
                case nameof(LastDailyActivity): record.LastDailyActivity = ReadDateTime(property); break;
                case nameof(isDailyUpdateNeeded): record.isDailyUpdateNeeded = ReadBool(property); break;
                case nameof(LaunchesCount): record.LaunchesCount = ReadInt(property); break;
                case nameof(UnlockedLevels): record.UnlockedLevels = ReadLevels(property); break;
                case nameof(LastMaxReward): record.LastMaxReward = ReadInt(property); break;
            }
        }
        return record;
    }

    private static void WriteLevel(Utf8JsonWriter writer, LevelStatus? level)
    {
        if (level == null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteNumber(nameof(LevelStatus.LevelId), level.LevelId);
        writer.WriteNumber(nameof(LevelStatus.Stars), level.Stars);
        writer.WriteNumber(nameof(LevelStatus.Score), level.Score);
        writer.WriteBoolean(nameof(LevelStatus.IsFinished), level.IsFinished);
        writer.WriteEndObject();
    }

    // A null list reads like a missing one; null entries are kept, the progression rules report them.
    private static List<LevelStatus?> ReadLevels(JsonProperty property)
    {
        var value = property.Value;
        if (value.ValueKind == JsonValueKind.Null) return new List<LevelStatus?>();
        if (value.ValueKind != JsonValueKind.Array) throw Unexpected(property, "an array");

        var levels = new List<LevelStatus?>(value.GetArrayLength());
        foreach (var element in value.EnumerateArray())
        {
            levels.Add(element.ValueKind switch
            {
                JsonValueKind.Null => null,
                JsonValueKind.Object => ReadLevel(element),
                _ => throw new JsonException($"\"{property.Name}\" holds a {element.ValueKind} where a level entry belongs."),
            });
        }
        return levels;
    }

    private static LevelStatus ReadLevel(JsonElement element)
    {
        var level = new LevelStatus();
        foreach (var property in element.EnumerateObject())
        {
            switch (property.Name)
            {
                case nameof(LevelStatus.LevelId): level.LevelId = ReadInt(property); break;
                case nameof(LevelStatus.Stars): level.Stars = ReadInt(property); break;
                case nameof(LevelStatus.Score): level.Score = ReadInt(property); break;
                case nameof(LevelStatus.IsFinished): level.IsFinished = ReadBool(property); break;
            }
        }
        return level;
    }

    private static int ReadInt(JsonProperty property) =>
        property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var number)
            ? number
            : throw Unexpected(property, "a 32-bit whole number");

    private static bool ReadBool(JsonProperty property) => property.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Unexpected(property, "true or false"),
    };

    private static DateTime ReadDateTime(JsonProperty property) =>
        property.Value.ValueKind == JsonValueKind.String && IsoDateTime.TryParse(property.Value.GetString()!, out var local)
            ? local
            : throw Unexpected(property, "a date-time such as 2026-12-23T05:02:17+01:00");

    private static JsonException Unexpected(JsonProperty property, string expected) =>
        new($"\"{property.Name}\" should be {expected}, found {property.Value.GetRawText()}.");
}
