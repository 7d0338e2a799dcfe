using System.Diagnostics;
using Sketchfall.Debug;
using Sketchfall.Tools.Shared;
using Spectre.Console;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// One run of the validator: surveys the chosen levels (contract and plans) in this process, plays every
/// planned stroke on the worker processes with a progress bar, and prints one row per level and the count.
/// </summary>
internal static class ValidationRun
{
    /// <summary>Frames after the last point for the lift, and a little room for the level to become drawable.</summary>
    private const double LiftSeconds = 0.25;

    /// <summary>Wall time after which a worker that has not answered is taken for hung: far beyond any attempt's.</summary>
    private static readonly TimeSpan JobTimeout = TimeSpan.FromMinutes(2);

    public static int Execute(ValidatorOptions options, IAnsiConsole console)
    {
        var wall = Stopwatch.StartNew();
        List<LevelPlan> plans;
        using (var survey = new LevelSurvey(options.ContentDir))
        {
            var levels = survey.LevelIds.Where(options.Levels.Includes).ToList();
            if (levels.Count == 0)
            {
                console.MarkupLine($"[red]No level file for {options.Levels.ToString().EscapeMarkup()} in {Path.Combine(options.ContentDir, "levels").EscapeMarkup()}.[/]");
                return ExitCodes.Usage;
            }
            plans = levels.Select(level => survey.Survey(level, options.RandomStrokes, options.Seed)).ToList();
        }

        var strokes = plans.SelectMany(plan => plan.Strokes.Select(stroke => (Plan: plan, Stroke: stroke))).ToList();
        var shares = Deal(strokes, Math.Max(1, Math.Min(options.Jobs, strokes.Count)));
        var jobCount = strokes.Count;
        var reports = new AttemptReport?[jobCount];
        long frames = 0;
        double busySeconds = 0;
        var workers = 0;
        console.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask($"{plans.Count} level(s), {jobCount} attempts", maxValue: Math.Max(1, jobCount));
                workers = WorkerPool.Run(shares, ["--worker", "--content-dir", options.ContentDir], JobTimeout, job => job.ToJson(), (job, answer, worker) =>
                {
                    var report = answer != null ? AttemptReport.Parse(answer) : new AttemptReport(job.Id, null, 0, 0, 0, worker.Failure());
                    frames += report.Frames;
                    busySeconds += report.WallMilliseconds / 1000;
                    reports[report.Id] = report;
                    task.Increment(1);
                });
                task.Value = task.MaxValue;
            });

        var verdicts = plans.Select(plan => LevelVerdict.Judge(plan, strokes
            .Select((s, i) => (s.Plan, s.Stroke, Report: reports[i]))
            .Where(s => s.Plan == plan)
            .Select(s => (s.Stroke, s.Report))
            .ToList())).ToList();
        ResultTable.Write(console, verdicts);
        var fps = busySeconds > 0 ? frames / busySeconds : 0;
        console.WriteLine($"{jobCount} attempts on {workers} worker(s) in {wall.Elapsed.TotalSeconds:0.0} s wall; {frames} frames, {fps:0} frames per second per worker");
        var proven = verdicts.Count(v => v.Proven);
        console.WriteLine($"{verdicts.Count} levels, {proven} proven, {verdicts.Count - proven} failed");
        return proven == verdicts.Count ? ExitCodes.Proven : ExitCodes.Failed;
    }

    /// <summary>
    /// Deals each level's strokes to the workers in turn. Every attempt loads its level on a new physics world,
    /// so a level's figures depend on nothing but its own file, whichever worker plays it; the hint and its
    /// replay wait the full finish delay, exactly as the command line plays them.
    /// </summary>
    private static List<IReadOnlyList<AttemptJob>> Deal(List<(LevelPlan Plan, PlannedStroke Stroke)> strokes, int workers)
    {
        var shares = Enumerable.Range(0, workers).Select(_ => new List<AttemptJob>()).ToList();
        var dealt = 0;
        LevelPlan? level = null;
        for (var id = 0; id < strokes.Count; id++)
        {
            var (plan, stroke) = strokes[id];
            if (plan != level)
            {
                level = plan;
                dealt = 0;
            }
            var exact = stroke.Role is StrokeRole.Hint or StrokeRole.Replay;
            var seconds = (PointerTrace.Through(stroke.Points).Count + 1) / 60.0 + LiftSeconds + stroke.SecondsAfterLift;
            shares[dealt % workers].Add(AttemptJob.Of(id, plan.Level, stroke.Points, seconds, fullFinishDelay: exact));
            dealt++;
        }
        return shares.Cast<IReadOnlyList<AttemptJob>>().ToList();
    }
}
