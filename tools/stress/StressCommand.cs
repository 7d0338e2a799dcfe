/*
 * Builds the command tree, parses the arguments and hands control to FuzzRun, FuzzWorker or
 * SoakRun. Every action runs through WithContent, so the content folder is resolved before a
 * command checks its own numbers. The code an action returns travels back through Invoke and Run
 * to the process.
 */
using System.CommandLine;
using Sketchfall.Tools.Shared;
using Spectre.Console;

namespace Sketchfall.Tools.Stress;

/// <summary>The command line: fuzz SEED COUNT and soak SECONDS; bad input exits 2 with a message.</summary>
internal static class StressCommand
{
    private const int LogWidth = 160;

    /// <summary>
    /// Recursive lets the option stand after a subcommand's name too, so WithContent can read it
    /// whichever command runs.
    /// </summary>
    private static readonly Option<string?> ContentDir = new("--content-dir") { Description = "Content folder holding levels/ and prefabs/ (default: content/ of the repository).", HelpName = "DIR", Recursive = true };

    public static int Run(string[] args)
    {
        var seed = new Argument<int>("SEED") { Description = "Seed of the random strokes; the same seed gives the same strokes.", DefaultValueFactory = _ => 1 };
        var count = new Argument<int>("COUNT") { Description = "Strokes to play, dealt over every level in turn.", DefaultValueFactory = _ => 1000 };
        var jobs = new Option<int>("--jobs") { Description = "Worker processes, one game each.", HelpName = "N", DefaultValueFactory = _ => Environment.ProcessorCount };
        var fuzz = new Command("fuzz", "Random strokes through the real pointer over every level; fails on an exception, a non-finite pose or an attempt not ended within 60 s of its release.")
        {
            seed, count, jobs,
        };
        // The parser only makes sure that the text is an integer; the ranges are checked here, so
        // a COUNT of 0 parses and is then refused.
        fuzz.SetAction(parsed => WithContent(parsed, content =>
        {
            if (parsed.GetValue(count) < 1) return Usage("COUNT: at least 1.");
            if (parsed.GetValue(jobs) < 1) return Usage("--jobs: at least 1.");
            return FuzzRun.Execute(content, parsed.GetValue(seed), parsed.GetValue(count), parsed.GetValue(jobs), Console());
        }));

        // Hidden leaves it out of the help, yet it still runs by name. It gets the process's plain
        // input and output, not the Spectre console.
        var worker = new Command("fuzz-worker") { Hidden = true };
        worker.SetAction(parsed => WithContent(parsed, content => FuzzWorker.Run(content, System.Console.In, System.Console.Out)));

        var seconds = new Argument<double>("SECONDS") { Description = "Game seconds to play; headless runs far faster than real time." };
        var sample = new Option<double?>("--sample") { Description = "Game seconds between memory samples (default: a hundredth of the run, at least 5).", HelpName = "S" };
        var soak = new Command("soak", "Autoplay headless and sample memory; fails when the managed heap grows by more than 10% between an early and a late window.")
        {
            seconds, sample,
        };
        soak.SetAction(parsed => WithContent(parsed, content =>
        {
            // NaN compares false with everything and would slip past the length test, hence
            // IsFinite comes first.
            var length = parsed.GetValue(seconds);
            // Shorter runs end their warm-up before the bot has read every level once, so the first reads look like growth.
            if (!double.IsFinite(length) || length < SoakRun.ShortestRun)
                return Usage($"SECONDS: a number of game seconds, at least {SoakRun.ShortestRun} (a shorter soak measures the first level loads, not growth).");
            // By default a run of 3000 s is sampled every 30 s, about a hundred times.
            var every = parsed.GetValue(sample) ?? Math.Max(5, length / 100);
            // SoakRun compares two windows of a fifth of the run each, so a step of at most a
            // tenth puts samples in both: at 3000 s and a step of 300, about 600 and 900 fall in
            // the early one, 2400 and 2700 in the late one.
            if (!double.IsFinite(every) || every <= 0 || every > length / 10) return Usage("--sample: more than 0 and at most a tenth of SECONDS.");
            return SoakRun.Execute(content, length, every, Console());
        }));

        var root = new RootCommand("Stress tools for the game: fuzzed strokes over every level, and a long autoplay soak.") { ContentDir, fuzz, soak, worker };
        var parsed = root.Parse(args);
        // Invoke runs only after a clean parse; otherwise the errors are printed here and the exit
        // code is this tool's own.
        if (parsed.Errors.Count == 0) return parsed.Invoke();
        foreach (var error in parsed.Errors) System.Console.Error.WriteLine(error.Message);
        System.Console.Error.WriteLine("Try --help.");
        return ExitCodes.Usage;
    }

    private static int WithContent(ParseResult parsed, Func<string, int> run)
    {
        // Without the option Resolve receives null. The command gets an absolute path, which no
        // longer depends on the working directory.
        if (RepositoryContent.Resolve(parsed.GetValue(ContentDir)) is not { } content) return Usage(RepositoryContent.Missing);
        return run(Path.GetFullPath(content));
    }

    /// <summary>
    /// Inside this class the method's name hides System.Console, which is why that one is written
    /// out in full.
    /// </summary>
    private static IAnsiConsole Console()
    {
        var console = AnsiConsole.Console;
        // A log is read in a wide window; Spectre would wrap it at 80 columns.
        if (System.Console.IsOutputRedirected) console.Profile.Width = LogWidth;
        return console;
    }

    private static int Usage(string message)
    {
        System.Console.Error.WriteLine(message);
        return ExitCodes.Usage;
    }
}
