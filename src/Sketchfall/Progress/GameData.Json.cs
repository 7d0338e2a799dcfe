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
    /// <exception cref="JsonException">The text is not a JSON object at all.</exception>
    internal static GameData? FromJson(string text) => FromJson(text, new SaveRepairs());

    /// <summary>
    /// The same, mending what it can instead of giving up: a value of the wrong type takes the new record's
    /// value, one out of its range is clamped into it, and the entry list is rebuilt to one entry per level
    /// in order. Each mended key goes into <paramref name="repairs"/>.
    /// </summary>
    internal static GameData? FromJson(string text, SaveRepairs repairs)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;

        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return null;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"Expected an object, found {root.ValueKind}.");

        var record = new GameData();
        var levelsRead = false;
        foreach (var property in root.EnumerateObject())
        {
            var value = property.Value;
            var key = property.Name;
            switch (key)
            {
                case nameof(Coins): record.Coins = ReadWhole(value, key, 0, 0, repairs); break;
                case nameof(ExtraStars): record.ExtraStars = ReadWhole(value, key, 0, int.MinValue, repairs); break;
                case nameof(CurrentLevelId): record.CurrentLevelId = ReadWhole(value, key, 0, 0, repairs); break;
                case nameof(SoundEnabled): record.SoundEnabled = ReadSwitch(value, key, false, repairs); break;
                case nameof(VibroEnabled): record.VibroEnabled = ReadSwitch(value, key, false, repairs); break;
                case nameof(LastDailyActivity): record.LastDailyActivity = ReadMoment(value, key, record.LastDailyActivity, repairs); break;
                case nameof(isDailyUpdateNeeded): record.isDailyUpdateNeeded = ReadSwitch(value, key, true, repairs); break;
                case nameof(LaunchesCount): record.LaunchesCount = ReadWhole(value, key, 0, int.MinValue, repairs); break;
                case nameof(UnlockedLevels):
                    record.UnlockedLevels = ReadLevels(value, repairs);
                    levelsRead = true;
                    break;
                case nameof(LastMaxReward): record.LastMaxReward = ReadWhole(value, key, 0, int.MinValue, repairs); break;
            }
        }
        // A record without its entry list is mended like one with a broken list.
        if (!levelsRead) record.UnlockedLevels = ReadLevels(default, repairs);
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

    /// <summary>
    /// Exactly one entry per level, entry i holding level i: each readable entry goes to the index its LevelId
    /// names (its position when it names none), and every level left without one gets a new entry.
    /// </summary>
    private static List<LevelStatus?> ReadLevels(JsonElement value, SaveRepairs repairs)
    {
        var levels = new LevelStatus?[MaxLevelId + 1];
        if (value.ValueKind == JsonValueKind.Array)
        {
            var position = 0;
            foreach (var element in value.EnumerateArray())
            {
                PlaceLevel(element, position, levels, repairs);
                position++;
            }
        }
        else
        {
            var found = value.ValueKind == JsonValueKind.Undefined ? "missing" : Shown(value) + " is not a list";
            repairs.Add(nameof(UnlockedLevels), $"({found} → {levels.Length} new entries)");
        }

        var missing = 0;
        for (var levelId = 0; levelId < levels.Length; levelId++)
        {
            if (levels[levelId] != null) continue;
            levels[levelId] = new LevelStatus { LevelId = levelId };
            missing++;
        }
        if (missing > 0 && value.ValueKind == JsonValueKind.Array)
        {
            repairs.Add(nameof(UnlockedLevels), $"({missing} of {levels.Length} levels had no entry → new entries)");
        }
        return new List<LevelStatus?>(levels);
    }

    private static void PlaceLevel(JsonElement element, int position, LevelStatus?[] levels, SaveRepairs repairs)
    {
        var key = $"{nameof(UnlockedLevels)}[{position}]";
        if (element.ValueKind != JsonValueKind.Object)
        {
            repairs.Add(key, $"({Shown(element)} is not a level entry, dropped)");
            return;
        }

        var level = ReadLevel(element, key, repairs, out var namedLevelId);
        var levelId = namedLevelId ?? position;
        if (levelId < 0 || levelId >= levels.Length)
        {
            repairs.Add(key, $"(level {levelId} does not exist, dropped)");
        }
        else if (levels[levelId] != null)
        {
            repairs.Add(key, $"(a second entry for level {levelId}, dropped)");
        }
        else
        {
            if (levelId != position) repairs.Add(key, $"(entry of level {levelId} → index {levelId})");
            level.LevelId = levelId;
            levels[levelId] = level;
        }
    }

    /// <summary>One entry; <paramref name="levelId"/> is null when the entry names no readable level.</summary>
    private static LevelStatus ReadLevel(JsonElement element, string entryKey, SaveRepairs repairs, out int? levelId)
    {
        var level = new LevelStatus();
        levelId = null;
        if (!element.TryGetProperty(nameof(LevelStatus.LevelId), out _))
        {
            repairs.Add(entryKey + "." + nameof(LevelStatus.LevelId), "(missing → the entry's position)");
        }
        foreach (var property in element.EnumerateObject())
        {
            var value = property.Value;
            var key = entryKey + "." + property.Name;
            switch (property.Name)
            {
                case nameof(LevelStatus.LevelId):
                    if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)) levelId = number;
                    else repairs.Add(key, $"({Shown(value)} is not a level number → the entry's position)");
                    break;
                case nameof(LevelStatus.Stars): level.Stars = ReadWhole(value, key, 0, 0, repairs, max: 3); break;
                case nameof(LevelStatus.Score): level.Score = ReadWhole(value, key, 0, 0, repairs); break;
                case nameof(LevelStatus.IsFinished): level.IsFinished = ReadSwitch(value, key, false, repairs); break;
            }
        }
        return level;
    }

    /// <summary>A 32-bit whole number clamped to min..max; anything else (text, 1.5, 3000000000) is the fallback.</summary>
    private static int ReadWhole(JsonElement value, string key, int fallback, int min, SaveRepairs repairs, int max = int.MaxValue)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
        {
            repairs.Add(key, $"({Shown(value)} is not a 32-bit whole number → {fallback})");
            return fallback;
        }
        var clamped = Math.Clamp(number, min, max);
        if (clamped != number) repairs.Add(key, $"({number} → {clamped})");
        return clamped;
    }

    private static bool ReadSwitch(JsonElement value, string key, bool fallback, SaveRepairs repairs)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            default:
                repairs.Add(key, $"({Shown(value)} is not true or false → {(fallback ? "true" : "false")})");
                return fallback;
        }
    }

    private static DateTime ReadMoment(JsonElement value, string key, DateTime fallback, SaveRepairs repairs)
    {
        if (value.ValueKind == JsonValueKind.String && IsoDateTime.TryParse(value.GetString()!, out var local)) return local;
        repairs.Add(key, $"({Shown(value)} is not a date-time such as 2026-12-23T05:02:17+01:00 → now)");
        return fallback;
    }

    // Enough of a bad value to recognise it in the log, never a whole wrecked list.
    private static string Shown(JsonElement value)
    {
        var raw = value.GetRawText();
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }
}
