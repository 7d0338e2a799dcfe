using System.Diagnostics;
using System.Text.Json;
using Sketchfall.Flow;

namespace Sketchfall.Desktop.Stats;

/// <summary>
/// The figures behind --stats: how long frames, updates and draws took, what the game loop's thread allocated,
/// garbage collections, peak memory and the wall time from launch to the first frame of a level. A frame is what
/// the player sees: one draw in the window, one game step headless (where nothing is drawn).
/// </summary>
public sealed class FrameStats
{
    private readonly DurationHistogram frames = new();
    private readonly DurationHistogram updates = new();
    private readonly DurationHistogram draws = new();
    private long firstFrameEnd;
    private long lastFrameEnd;
    private long allocatedAtFirstFrame;
    private long allocatedAtLastFrame;
    private double? firstLevelFrameSeconds;

    public static long Now() => Stopwatch.GetTimestamp();

    public void UpdateTook(long start) => updates.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

    public void DrawTook(long start) => draws.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

    /// <summary>A frame is complete (shown, or stepped headless): its interval since the last one counts.</summary>
    public void FrameEnded()
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (lastFrameEnd == 0)
        {
            firstFrameEnd = now;
            allocatedAtFirstFrame = allocated;
        }
        else
        {
            frames.Record(Stopwatch.GetElapsedTime(lastFrameEnd, now).TotalMilliseconds);
        }
        lastFrameEnd = now;
        allocatedAtLastFrame = allocated;
        if (firstLevelFrameSeconds == null && IsLevelShowing()) firstLevelFrameSeconds = SecondsSinceLaunch();
    }

    /// <summary>The one line printed at quit: {"stats":{...}} with its keys always in the same order.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartObject("stats");
            var intervals = frames.Count;
            var span = Stopwatch.GetElapsedTime(firstFrameEnd, lastFrameEnd).TotalSeconds;
            json.WriteNumber("frames", intervals == 0 && lastFrameEnd == 0 ? 0 : intervals + 1);
            json.WriteNumber("fps", Round(span > 0 ? intervals / span : 0));
            json.WriteNumber("frameMsP50", Round(frames.Percentile(0.5)));
            json.WriteNumber("frameMsP99", Round(frames.Percentile(0.99)));
            json.WriteNumber("frameMsMax", Round(frames.MaxMs));
            json.WriteNumber("updateMsP50", Round(updates.Percentile(0.5)));
            json.WriteNumber("updateMsP99", Round(updates.Percentile(0.99)));
            json.WriteNumber("drawMsP50", Round(draws.Percentile(0.5)));
            json.WriteNumber("drawMsP99", Round(draws.Percentile(0.99)));
            json.WriteNumber("gcGen0", GC.CollectionCount(0));
            json.WriteNumber("gcGen1", GC.CollectionCount(1));
            json.WriteNumber("gcGen2", GC.CollectionCount(2));
            json.WriteNumber("allocatedBytesPerFrame", Round(intervals == 0 ? 0 : (allocatedAtLastFrame - allocatedAtFirstFrame) / (double)intervals));
            json.WriteNumber("peakRssMb", Round(PeakRssMb()));
            if (firstLevelFrameSeconds is { } seconds) json.WriteNumber("firstLevelFrameSeconds", Round(seconds));
            else json.WriteNull("firstLevelFrameSeconds");
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static bool IsLevelShowing() =>
        GameController.Instance is { CurrentState: GameController.State.PlayNow } controller && controller.levelLoader?.CurrentLevel != null;

    private static double SecondsSinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    private static double PeakRssMb()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    private static double Round(double value) => Math.Round(value, 3);
}
