namespace Sketchfall.Tools.ValidateLevels;

/// <summary>Worker processes, each playing its own share of the jobs in order, all at once.</summary>
internal sealed class WorkerPool
{
    private readonly string contentDir;

    public WorkerPool(string contentDir) => this.contentDir = contentDir;

    /// <summary>Frames stepped, summed over the workers.</summary>
    public long Frames { get; private set; }

    /// <summary>Wall seconds the workers spent in attempts, summed over them.</summary>
    public double BusySeconds { get; private set; }

    public int Workers { get; private set; }

    /// <summary>Plays every share on a worker of its own; <paramref name="onReport"/> hears each answer, on a worker's thread, one at a time.</summary>
    public void Run(IReadOnlyList<IReadOnlyList<AttemptJob>> shares, Action<AttemptReport> onReport)
    {
        var gate = new object();
        var busy = shares.Where(share => share.Count > 0).ToList();
        Workers = busy.Count;
        var threads = busy.Select(share => new Thread(() =>
        {
            using var worker = new WorkerProcess(contentDir);
            foreach (var job in share)
            {
                var report = worker.Play(job);
                lock (gate)
                {
                    Frames += report.Frames;
                    BusySeconds += report.WallMilliseconds / 1000;
                    onReport(report);
                }
                if (worker.HasExited) break;
            }
        })).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
    }
}
