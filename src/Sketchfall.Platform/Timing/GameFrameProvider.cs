using R3;

namespace Sketchfall.Platform.Timing;

/// <summary>Drives R3's frame-based operators (EveryUpdate, EveryValueChanged, TimerFrame) from the game loop.</summary>
public sealed class GameFrameProvider : FrameProvider
{
    private readonly GameClock clock;
    private readonly List<IFrameRunnerWorkItem> items = new();
    private readonly List<IFrameRunnerWorkItem> running = new();

    public GameFrameProvider(GameClock clock) => this.clock = clock;

    public override long GetFrameCount() => clock.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => items.Add(callback);

    /// <summary>Runs every registered work item once; items that answer false are dropped.</summary>
    internal void Run()
    {
        running.Clear();
        running.AddRange(items);
        var frame = clock.FrameCount;
        foreach (var item in running)
        {
            if (!item.MoveNext(frame)) items.Remove(item);
        }
    }
}
