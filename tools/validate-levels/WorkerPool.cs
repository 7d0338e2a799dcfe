namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// Worker processes fed from one queue of jobs: every worker takes the next job as soon as it has answered the
/// last, so a slow attempt never holds the others up, and each keeps its game across levels.
/// </summary>
internal sealed class WorkerPool
{
    private readonly string contentDir;
    private readonly int size;

    public WorkerPool(string contentDir, int size)
    {
        this.contentDir = contentDir;
        this.size = size;
    }

    /// <summary>Frames stepped, summed over the workers.</summary>
    public long Frames { get; private set; }

    /// <summary>Wall seconds the workers spent in attempts, summed over them.</summary>
    public double BusySeconds { get; private set; }

    public int Workers { get; private set; }

    /// <summary>Plays every job; <paramref name="onReport"/> hears each answer, on a worker's thread, one at a time.</summary>
    public void Run(IReadOnlyList<AttemptJob> jobs, Action<AttemptReport> onReport)
    {
        var next = -1;
        var gate = new object();
        Workers = Math.Min(size, jobs.Count);
        var threads = Enumerable.Range(0, Workers).Select(_ => new Thread(() =>
        {
            using var worker = new WorkerProcess(contentDir);
            while (true)
            {
                var index = Interlocked.Increment(ref next);
                if (index >= jobs.Count) break;
                var report = worker.Play(jobs[index]);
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
