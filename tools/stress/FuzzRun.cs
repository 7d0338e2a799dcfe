/*
 * Drives a whole fuzz run from the parent process, while the game itself runs only in the workers.
 * Execute turns stroke numbers into jobs, deals them into shares and blocks in WorkerPool.Run
 * until every share is answered. Answers collect in one list through a callback, and only then are
 * they sorted, counted and printed. The exit code comes from the faults and from whether every
 * stroke was reported.
 */
using System.Diagnostics;
using System.Globalization;
using Sketchfall.Boot;
using Sketchfall.Tools.Shared;
using Spectre.Console;

namespace Sketchfall.Tools.Stress;

/// <summary>
/// One fuzz run: deals the strokes over every level in turn to worker processes, shows the progress, and prints
/// the outcomes, the faults (exceptions, non-finite poses, attempts not ended within the bound) and the figures.
/// </summary>
internal static class FuzzRun
{
    /// <summary>
    /// Limits only the printed list; the table and the exit code still count every fault.
    /// </summary>
    private const int ListedFaults = 20;

    private const int ListedErrors = 5;

    /// <summary>Wall time after which a worker that has not answered is taken for hung: one attempt takes well under a second.</summary>
    private static readonly TimeSpan JobTimeout = TimeSpan.FromSeconds(60);

    public static int Execute(string contentDir, int seed, int count, int jobs, IAnsiConsole console)
    {
        var wall = Stopwatch.StartNew();
        var levels = new LevelLibrary(Path.Combine(contentDir, "levels"), new Sketchfall.Platform.Scenes.Data.ComponentTypes()).LevelIds;
        if (levels.Count == 0)
        {
            console.MarkupLine($"[red]No level files in {Path.Combine(contentDir, "levels").EscapeMarkup()}.[/]");
            return ExitCodes.Usage;
        }
        // Levels repeat in turn: with three levels, strokes 0 to 4 play indexes 0, 1, 2, 0, 1. The
        // id also feeds the stroke's random seed, so the same seed, count and levels give the same
        // jobs however many workers run.
        var all = Enumerable.Range(0, count).Select(id => new FuzzJob(id, levels[id % levels.Count], seed)).ToList();
        // No more shares than strokes: 5 strokes with 8 jobs allowed make 5 shares.
        var shares = WorkerPool.Deal(all, Math.Min(jobs, count));
        var reports = new List<FuzzReport>(count);
        var workers = 0;
        console.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask($"{count} fuzzed strokes over {levels.Count} level(s), seed {seed}", maxValue: Math.Max(1, count));
                workers = WorkerPool.Run(shares, ["fuzz-worker", "--content-dir", contentDir], JobTimeout, job => job.ToJson(), (job, answer, worker) =>
                {
                    // Runs on worker threads, but the pool calls it under its lock, so the plain
                    // list needs none of its own. A null answer means the worker is gone, and the
                    // stroke still gets a report so that the totals add up.
                    reports.Add(answer != null
                        ? FuzzReport.Parse(answer)
                        : new FuzzReport(job.Id, job.Level, "", "", 0, FuzzFault.WorkerLost, worker.Failure(), 0));
                    task.Increment(1);
                });
                // Fills the bar even when count is 0 and no callback ever ran.
                task.Value = task.MaxValue;
            });

        // Reports arrive in the order the workers finish, so sorting by id keeps the listing
        // steady between runs.
        var faults = reports.Where(r => r.Fault != null).OrderBy(r => r.Id).ToList();
        var ended = reports.Where(r => r.Outcome is FuzzReport.Won or FuzzReport.Failed).ToList();
        var table = new Table().Border(TableBorder.Rounded).AddColumn("Outcome").AddColumn(new TableColumn("Strokes").RightAligned());
        void Row(string name, int n) => table.AddRow(name, n.ToString(CultureInfo.InvariantCulture));
        Row("won", reports.Count(r => r.Outcome == FuzzReport.Won));
        Row("failed", reports.Count(r => r.Outcome == FuzzReport.Failed));
        Row("left to the player (no stroke kept)", reports.Count(r => r.Outcome == FuzzReport.LeftToPlayer));
        // Every kind gets a row, even at zero. Reports with a fault carry an empty outcome, so no
        // stroke is counted in two rows.
        foreach (var fault in Enum.GetValues<FuzzFault>()) Row($"FAULT: {Name(fault)}", faults.Count(r => r.Fault == fault));
        console.Write(table);
        foreach (var r in faults.Take(ListedFaults))
        {
            var script = r.Script.Length > 0 ? $" ({r.Script})" : "";
            // Details and scripts are free text, and an unescaped square bracket would be read as
            // console markup.
            console.MarkupLine($"[red]{Name(r.Fault!.Value).EscapeMarkup()}[/] stroke {r.Id} at level {r.Level}: {(r.Detail ?? "").EscapeMarkup()}{script.EscapeMarkup()}");
        }
        if (faults.Count > ListedFaults) console.WriteLine($"... and {faults.Count - ListedFaults} more");
        // Errors the game logged are not faults by themselves, but each is worth a look.
        var logged = reports.Where(r => r.Errors is { Count: > 0 }).ToList();
        if (logged.Count > 0) console.WriteLine($"{logged.Count} stroke(s) made the game log errors, among them:");
        // A worker sends each message once per stroke, so the number printed counts strokes, not
        // log lines.
        foreach (var error in logged.SelectMany(r => r.Errors!).GroupBy(e => e).OrderByDescending(g => g.Count()).Take(ListedErrors))
        {
            console.WriteLine($"  {error.Count()} × {error.Key}");
        }
        // Max throws on an empty sequence, hence the 0 when no attempt was won or failed.
        var longest = ended.Count > 0 ? ended.Max(r => r.SecondsAfterRelease) : 0;
        var frames = reports.Sum(r => r.Frames);
        console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} strokes on {1} worker(s) in {2:0.0} s wall, {3} frames; {4} ended, the longest {5:0.00} s after its release (bound {6} s)",
            reports.Count, workers, wall.Elapsed.TotalSeconds, frames, ended.Count, longest, FuzzWorker.BoundSeconds));
        console.WriteLine($"{reports.Count} strokes, {faults.Count} faults");
        // A missing report also fails the run, even without a fault; errors the game merely logged
        // do not.
        return faults.Count == 0 && reports.Count == count ? ExitCodes.Clean : ExitCodes.Faults;
    }

    private static string Name(FuzzFault fault) => fault switch
    {
        FuzzFault.Exception => "exception",
        FuzzFault.NonFinitePose => "non-finite pose",
        FuzzFault.NotEnded => $"not ended within {FuzzWorker.BoundSeconds} s",
        _ => "worker lost (stopped or hung)",
    };
}
