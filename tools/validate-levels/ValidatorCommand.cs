/*
 * Parses the command line and either plays attempts as a worker or starts a validation run. Run
 * builds the root command and answers parse errors; otherwise it invokes Execute, which checks the
 * values that parsing alone does not. Execute resolves the content folder first because both modes
 * need it, then branches to the worker or gathers the options for ValidationRun. A refused value
 * ends in a message on standard error and the usage exit code.
 */
using System.CommandLine;
using Sketchfall.Tools.Shared;
using Spectre.Console;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>The command line: which levels, from where, on how many workers; bad input exits 2 with a message.</summary>
internal static class ValidatorCommand
{
    /// <summary>
    /// Nullable, so that an absent option differs from level 0.
    /// </summary>
    private static readonly Option<int?> Level = new("--level") { Description = "Check only level N.", HelpName = "N" };
    private static readonly Option<string?> Range = new("--range") { Description = "Check levels A to B, both included.", HelpName = "A-B" };
    private static readonly Option<string?> LevelsDir = new("--levels-dir")
    {
        Description = "Check the level files of this folder instead (fixtures); they use the prefabs/ beside it, else the content folder's.",
        HelpName = "DIR",
    };
    private static readonly Option<string?> ContentDir = new("--content-dir") { Description = "Content folder holding levels/ and prefabs/ (default: content/ of the repository).", HelpName = "DIR" };
    private static readonly Option<int> Jobs = new("--jobs") { Description = "Worker processes, one game each.", HelpName = "N", DefaultValueFactory = _ => Environment.ProcessorCount };
    private static readonly Option<int> Random = new("--random") { Description = "Random strokes per level; their win rate is the difficulty figure.", HelpName = "N", DefaultValueFactory = _ => 200 };
    /// <summary>
    /// The planner seeds each level with seed * 1,000,003 + level, so seed 1 gives level 10 the
    /// seed 1,000,013, and a level's strokes do not depend on which other levels are checked.
    /// </summary>
    private static readonly Option<int> Seed = new("--seed") { Description = "Seed of the random strokes; each level's sequence follows from it.", HelpName = "N", DefaultValueFactory = _ => 1 };
    private static readonly Option<bool> Worker = new("--worker") { Hidden = true };

    private const int LogWidth = 180;

    public static int Run(string[] args)
    {
        var root = new RootCommand("Proves levels headless: the content contract, the hint path, fairness to an imprecise hand, that cheap strokes do not win, the difficulty figure and determinism.")
        {
            Level, Range, LevelsDir, ContentDir, Jobs, Random, Seed, Worker,
        };
        root.SetAction(Execute);
        var parsed = root.Parse(args);
        // Parse errors are printed here instead of by Invoke, so they return the same exit code as
        // the checks in Execute.
        if (parsed.Errors.Count == 0) return parsed.Invoke();
        foreach (var error in parsed.Errors) Console.Error.WriteLine(error.Message);
        Console.Error.WriteLine("Try --help.");
        return ExitCodes.Usage;
    }

    private static int Execute(ParseResult parsed)
    {
        if (RepositoryContent.Resolve(parsed.GetValue(ContentDir)) is not { } content) return Usage(RepositoryContent.Missing);
        // Branches before the other checks, since a worker is started with only --worker and
        // --content-dir. Standard output carries its JSON answers, so nothing else may be printed
        // there in this mode. The qualified name is needed because the Worker option hides the
        // class.
        if (parsed.GetValue(Worker)) return ValidateLevels.Worker.Run(content, Console.In, Console.Out);

        var selection = LevelSelection.All;
        var level = parsed.GetValue(Level);
        var range = parsed.GetValue(Range);
        if (level != null && range != null) return Usage("--level and --range exclude each other.");
        // A single level is a range with equal ends: --level 7 selects 7 to 7.
        if (level is { } only) selection = new LevelSelection(only, only);
        if (range != null)
        {
            if (LevelSelection.ParseRange(range) is not { } parsedRange) return Usage($"--range {range}: expected A-B with whole numbers A ≤ B, e.g. 10-19.");
            selection = parsedRange;
        }
        if (parsed.GetValue(Jobs) < 1) return Usage("--jobs: at least 1.");
        if (parsed.GetValue(Random) < 0) return Usage("--random: 0 or more.");
        var levelsDir = parsed.GetValue(LevelsDir);
        if (levelsDir != null && !Directory.Exists(levelsDir)) return Usage($"--levels-dir {levelsDir}: no such folder.");

        // Must stay undisposed until the run returns, because the survey and the workers are given
        // this folder's path.
        using var folder = levelsDir != null ? ContentFolder.ForLevels(levelsDir, content) : ContentFolder.Existing(content);
        var options = new ValidatorOptions(folder.Path, selection, parsed.GetValue(Jobs), parsed.GetValue(Random), parsed.GetValue(Seed));
        var console = AnsiConsole.Console;
        // A log is read in a wide window; Spectre would wrap it at 80 columns.
        if (Console.IsOutputRedirected) console.Profile.Width = LogWidth;
        return ValidationRun.Execute(options, console);
    }

    private static int Usage(string message)
    {
        Console.Error.WriteLine(message);
        return ExitCodes.Usage;
    }
}
