namespace Sketchfall.Tools.Shared;

/// <summary>Worker processes, each playing its own share of the jobs in order, all at once.</summary>
public static class WorkerPool
{
    /// <summary>
    /// Plays every non-empty share on a worker of its own, started with <paramref name="workerArguments"/>; a job
    /// not answered within <paramref name="jobTimeout"/> of wall time stops its worker.
    /// <paramref name="onAnswer"/> hears each job with its answer line (null when the worker has gone; the
    /// worker then says why), on a worker's thread, one at a time; a share whose worker has gone goes on on a new one.
    /// Returns the number of workers.
    /// </summary>
    public static int Run<TJob>(IReadOnlyList<IReadOnlyList<TJob>> shares, IReadOnlyList<string> workerArguments, TimeSpan jobTimeout, Func<TJob, string> toLine, Action<TJob, string?, WorkerProcess> onAnswer)
    {
        var gate = new object();
        var busy = shares.Where(share => share.Count > 0).ToList();
        var threads = busy.Select(share => new Thread(() =>
        {
            var worker = new WorkerProcess(workerArguments);
            try
            {
                foreach (var job in share)
                {
                    var answer = worker.Exchange(toLine(job), jobTimeout);
                    lock (gate) onAnswer(job, answer, worker);
                    if (!worker.HasExited) continue;
                    // The rest of the share goes to a fresh worker.
                    worker.Dispose();
                    worker = new WorkerProcess(workerArguments);
                }
            }
            finally
            {
                worker.Dispose();
            }
        })).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
        return busy.Count;
    }

    /// <summary>Deals <paramref name="jobs"/> to <paramref name="workers"/> shares in turn.</summary>
    public static List<IReadOnlyList<TJob>> Deal<TJob>(IEnumerable<TJob> jobs, int workers)
    {
        var shares = Enumerable.Range(0, Math.Max(1, workers)).Select(_ => new List<TJob>()).ToList();
        var dealt = 0;
        foreach (var job in jobs) shares[dealt++ % shares.Count].Add(job);
        return shares.Cast<IReadOnlyList<TJob>>().ToList();
    }
}
