using System.Diagnostics;
using System.Globalization;
using Sketchfall.Boot;
using Sketchfall.Debug;
using Sketchfall.Platform.Storage;
using Spectre.Console;

namespace Sketchfall.Tools.Stress;

/// <summary>
/// One soak: the game headless with the autoplay bot for a number of game seconds, saving to a throwaway data
/// folder, its memory sampled as it goes (the managed heap after a full collection, and the process's working
/// set). After a warm-up, a late window is compared with an early one; the managed heap growing by more than a
/// tenth between them fails the soak.
/// </summary>
internal static class SoakRun
{
    public const double GrowthLimit = 0.10;

    /// <summary>Game seconds a soak needs before its early window comes after a first pass through the levels.</summary>
    public const int ShortestRun = 3000;

    /// <summary>Share of the run, from its start, left out as warm-up (caches fill, the first packs load).</summary>
    private const double WarmUp = 0.2;

    /// <summary>Share of the run each window spans: the early one right after the warm-up, the late one at the end.</summary>
    private const double Window = 0.2;

    public static int Execute(string contentDir, double seconds, double sampleSeconds, IAnsiConsole console)
    {
        var wall = Stopwatch.StartNew();
        // The progress is saved as a player's is, to files: every win writes it.
        var dataDir = Directory.CreateTempSubdirectory("sketchfall-soak-").FullName;
        var app = FreshGame.Boot(new GameSettings { ContentDir = contentDir, BootDelaySeconds = 0, Autoplay = true }, new FileKeyValueStore(dataDir));
        var samples = new List<MemorySample>();
        var clock = app.Engine.Clock;
        var start = clock.Time;
        var bot = app.Autoplayer!;
        int played = 0, won = 0;
        // The bot's own list of results would grow with the run; it is counted and emptied before each sample.
        void CountResults()
        {
            played += bot.Results.Count;
            won += bot.Results.Count(r => r.Outcome == "won");
            bot.Results.Clear();
        }

        try
        {
            console.Progress()
                .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
                .Start(context =>
                {
                    var task = context.AddTask($"{seconds.ToString("0", CultureInfo.InvariantCulture)} game seconds of autoplay", maxValue: seconds);
                    var next = 0.0;
                    while (clock.Time - start < seconds)
                    {
                        app.Step();
                        var elapsed = clock.Time - start;
                        if (elapsed < next) continue;
                        CountResults();
                        samples.Add(MemorySample.Take(elapsed));
                        task.Value = elapsed;
                        next += sampleSeconds;
                    }
                    task.Value = task.MaxValue;
                });
        }
        finally
        {
            app.Shutdown();
            Directory.Delete(dataDir, recursive: true);
        }
        CountResults();

        var early = samples.Where(s => s.GameSeconds >= seconds * WarmUp && s.GameSeconds < seconds * (WarmUp + Window)).ToList();
        var late = samples.Where(s => s.GameSeconds >= seconds * (1 - Window)).ToList();
        if (early.Count == 0 || late.Count == 0)
        {
            console.MarkupLine("[red]Too few samples to compare; give more game seconds or a shorter --sample.[/]");
            return ExitCodes.Usage;
        }
        var heapGrowth = Median(late, s => s.ManagedBytes) / Median(early, s => s.ManagedBytes) - 1;
        var setGrowth = Median(late, s => s.WorkingSetBytes) / Median(early, s => s.WorkingSetBytes) - 1;

        var table = new Table().Border(TableBorder.Rounded).AddColumn("Window").AddColumn(new TableColumn("Game s").RightAligned())
            .AddColumn(new TableColumn("Samples").RightAligned()).AddColumn(new TableColumn("Managed heap MB").RightAligned())
            .AddColumn(new TableColumn("Working set MB").RightAligned());
        void Row(string name, List<MemorySample> window) => table.AddRow(name,
            $"{window[0].GameSeconds:0}-{window[^1].GameSeconds:0}", window.Count.ToString(CultureInfo.InvariantCulture),
            Megabytes(Median(window, s => s.ManagedBytes)), Megabytes(Median(window, s => s.WorkingSetBytes)));
        Row("early", early);
        Row("late", late);
        table.AddRow("growth", "", "", Percent(heapGrowth), Percent(setGrowth));
        console.Write(table);
        console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0:0} game s in {1:0.0} s wall, {2} frames; {3} levels played, {4} won, {5} memory samples",
            clock.Time - start, wall.Elapsed.TotalSeconds, clock.FrameCount, played, won, samples.Count));
        var grew = heapGrowth > GrowthLimit;
        console.WriteLine(grew
            ? $"the managed heap grew by {Percent(heapGrowth)} (more than {Percent(GrowthLimit)})"
            : $"no growth: the managed heap changed by {Percent(heapGrowth)} (limit {Percent(GrowthLimit)})");
        return grew ? ExitCodes.Faults : ExitCodes.Clean;
    }

    private static double Median(List<MemorySample> window, Func<MemorySample, long> value)
    {
        var sorted = window.Select(value).Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2.0;
    }

    private static string Megabytes(double bytes) => (bytes / (1024 * 1024)).ToString("0.0", CultureInfo.InvariantCulture);

    private static string Percent(double share) => share.ToString("+0.0%;-0.0%", CultureInfo.InvariantCulture);
}
