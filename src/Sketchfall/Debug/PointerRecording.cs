using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sketchfall.Debug;

/// <summary>
/// The pointer input of one attempt, kept as its changes: from each entry's frame on (frame 0 = the first frame in
/// which the level can be drawn on) the pointer is at that world point, held or not; before the first entry it is
/// up. Saved as JSON: <c>{"level":N,"frames":[{"frame":F,"x":X,"y":Y,"held":true},...]}</c>.
/// </summary>
public sealed class PointerRecording : IPointerScript
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectRequiredConstructorParameters = true,
        NumberHandling = JsonNumberHandling.Strict,
    };

    private readonly List<Entry> entries = new();

    public PointerRecording(int level) => Level = level;

    public int Level { get; }

    /// <summary>Number of changes recorded.</summary>
    public int Count => entries.Count;

    /// <summary>Notes the pointer of frame <paramref name="frame"/>; frames come in order, and a frame that changes nothing is not kept.</summary>
    public void Add(int frame, PointerSample sample)
    {
        if (entries.Count > 0)
        {
            var last = entries[^1];
            if (frame <= last.Frame) throw new ArgumentException($"Frame {frame} comes after frame {last.Frame}.", nameof(frame));
            if (last.Sample == sample) return;
        }
        entries.Add(new Entry(frame, sample));
    }

    public int LastFrame => entries.Count == 0 ? -1 : entries[^1].Frame;

    public PointerSample? At(int frame)
    {
        // Replays ask frame after frame; a binary search keeps a long recording cheap all the same.
        int lo = 0, hi = entries.Count - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (entries[mid].Frame <= frame)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return found < 0 ? null : entries[found].Sample;
    }

    /// <summary>The recording as JSON, one frame entry a line.</summary>
    public string ToJson()
    {
        var frames = entries.Select(e => "    " + JsonSerializer.Serialize(new FrameForm(e.Frame, e.Sample.World.X, e.Sample.World.Y, e.Sample.Held), Json));
        return $"{{\n  \"level\": {Level},\n  \"frames\": [\n{string.Join(",\n", frames)}\n  ]\n}}\n";
    }

    /// <summary>Reads a recording; anything else throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static PointerRecording Parse(string json)
    {
        FileForm? form;
        try
        {
            form = JsonSerializer.Deserialize<FileForm>(json, Json);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        if (form is null) throw new FormatException("The file holds no recording.");
        if (form.Level < 0) throw new FormatException($"\"level\" must be 0 or more, not {form.Level}.");
        var recording = new PointerRecording(form.Level);
        var previous = -1;
        foreach (var frame in form.Frames ?? throw new FormatException("\"frames\" is missing."))
        {
            if (frame is null) throw new FormatException("\"frames\" holds a null entry.");
            if (frame.Frame <= previous) throw new FormatException($"Frame {frame.Frame} must come after frame {previous}.");
            if (!float.IsFinite(frame.X) || !float.IsFinite(frame.Y)) throw new FormatException($"Frame {frame.Frame} has a point that is not a number.");
            recording.entries.Add(new Entry(frame.Frame, new PointerSample(new Vector2(frame.X, frame.Y), frame.Held)));
            previous = frame.Frame;
        }
        return recording;
    }

    private readonly record struct Entry(int Frame, PointerSample Sample);

    private sealed record FileForm(int Level, List<FrameForm?>? Frames);

    private sealed record FrameForm(int Frame, float X, float Y, bool Held);
}
