namespace Sketchfall.Platform.Timing;

/// <summary>
/// Game time, counted in frames of a fixed rate. Time is derived from the frame count in exact ticks
/// (rounded from the total, never accumulated), so 90 frames at 60 fps are exactly 1.5 s.
/// </summary>
public sealed class GameClock
{
    public const long TicksPerSecond = TimeSpan.TicksPerSecond;

    public GameClock(int framesPerSecond = 60)
    {
        if (framesPerSecond <= 0) throw new ArgumentOutOfRangeException(nameof(framesPerSecond));
        FramesPerSecond = framesPerSecond;
    }

    /// <summary>The rate at which frames advance game time.</summary>
    public int FramesPerSecond { get; }

    /// <summary>The frame rate the game asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Number of the current frame; 0 before the first one.</summary>
    public long FrameCount { get; private set; }

    public long Ticks => TicksAt(FrameCount);

    /// <summary>Seconds of game time since the start.</summary>
    public double Time => (double)Ticks / TicksPerSecond;

    /// <summary>Seconds between the previous frame and this one.</summary>
    public float DeltaTime => (float)(TicksAt(FrameCount) - TicksAt(FrameCount - 1)) / TicksPerSecond;

    internal void Advance() => FrameCount++;

    private long TicksAt(long frame) => frame <= 0 ? 0 : (long)Math.Round((double)frame * TicksPerSecond / FramesPerSecond, MidpointRounding.AwayFromZero);
}
