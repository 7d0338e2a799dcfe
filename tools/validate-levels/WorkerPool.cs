namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// Worker processes, each keeping its game across attempts and levels. The jobs are dealt out in turn, worker
/// by worker, and each worker plays its share in order: a game's physics remember what it played before, so a
/// fixed deal makes the same run give the same figures every time.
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
        var gate = new object();
        Workers = Math.Min(size, jobs.Count);
        var threads = Enumerable.Range(0, Workers).Select(first => new Thread(() =>
        {
            using var worker = new WorkerProcess(contentDir);
            for (var index = first; index < jobs.Count; index += Workers)
            {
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
