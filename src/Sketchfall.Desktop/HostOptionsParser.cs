/*
 * Turns command-line arguments into a HostOptions record, or into one UsageException whose message
 * is meant for the user. Static option fields describe each switch once; BuildCommand gathers them
 * into a single command that serves both Parse and the help text. Parse lets the library split the
 * arguments and call each option's value parser, throws if any error was collected, then copies
 * the values into the record and checks that they go together. The only state is static and built
 * when the type is first used, so the order of the fields matters.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using Sketchfall.Debug;

namespace Sketchfall.Desktop;

/// <summary>
/// Reads the command line: options are "--name value" or "--name=value"; the last of a repeated option wins.
/// Anything not understood throws <see cref="UsageException"/> with every problem found.
/// </summary>
public static class HostOptionsParser
{
    private static readonly Option<string?> DataDir = Valued("--data-dir", "DIR",
        "Folder for saves and the log (default: $SKETCHFALL_DATA_DIR, else ~/.local/share/sketchfall)", NonEmpty);

    /// <summary>
    /// Nullable, so that an absent option (null, run on) stays distinct from 0, which makes
    /// HostOptions.IsQuitDue true at time 0.
    /// </summary>
    private static readonly Option<double?> QuitAfter = Valued("--quit-after", "SECONDS",
        "Quit after this much game time (frames / 60); ends an attempt as unfinished", Seconds);

    private static readonly Option<string?> Screenshot = Valued("--screenshot", "PATH",
        "Write a PNG of the window when the game quits (not with --headless)", NonEmpty);

    private static readonly Option<bool> Headless = Flag("--headless",
        "Run without a window, as fast as possible (bots, checks)");

    private static readonly Option<bool> Autoplay = Flag("--autoplay", "Let the game play the progression by itself");

    private static readonly Option<string?> Font = Valued("--font", "PATH",
        "TrueType font for all text (default: DejaVu Sans)", NonEmpty);

    /// <summary>
    /// Level 0 is a valid choice, so absence has to be null; a plain int would turn every run into
    /// an attempt at level 0.
    /// </summary>
    private static readonly Option<int?> Level = Valued("--level", "N",
        "Play one attempt at level N, chosen as from the level selection, and print its result as one JSON line", LevelNumber);

    private static readonly Option<IReadOnlyList<Vector2>?> Stroke = Valued("--stroke", "\"X,Y X,Y ...\"",
        "With --level: draw this stroke (world units, 2 points or more) at a steady pace once the level can be drawn on, then lift",
        StrokePoints);

    private static readonly Option<string?> Record = Valued("--record", "FILE",
        "Write the attempt's pointer input to FILE (JSON)", NonEmpty);

    private static readonly Option<string?> Replay = Valued("--replay", "FILE",
        "Play the pointer input recorded in FILE instead of the live pointer (its level unless --level names it)", NonEmpty);

    private static readonly Option<bool> Stats = Flag("--stats",
        "At quit, print one JSON line of frame times, allocations, memory and start-up time");

    private static readonly Option<bool> Offline = Flag("--offline", "Behave as if there were no network (no ads)");

    private static readonly Option<(int Width, int Height)?> WindowSize = Valued("--window-size", "WxH",
        "Open the window at this size in pixels, such as 720x1280 (not with --headless)", PixelSize);

    private static readonly Option<bool> Fullscreen = Flag("--fullscreen", "Open the window fullscreen (not with --headless)");

    /// <summary>
    /// The names in the help and those ScreenName accepts come from the same list, so a screen
    /// added there appears in both.
    /// </summary>
    private static readonly Option<string?> Show = Valued("--show", "SCREEN",
        "Take the game to one screen and hold it there; with --screenshot, quit once it has settled. SCREEN is one of "
        + string.Join(", ", ScreenTour.Names), ScreenName);

    private static readonly Option<bool> DebugPanel = Flag("--debug-panel",
        "F1 opens the testers' debug panel (level skips, data reset, hint, ad switches)");

    /// <summary>
    /// Static initialisers run from top to bottom: this must stay below every option field, which
    /// BuildCommand would otherwise read as null, and above Usage, which parses with it.
    /// </summary>
    private static readonly Command Command = BuildCommand();

    /// <summary>The help text: every option with its value and what it does.</summary>
    public static string Usage { get; } = RenderUsage();

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        // Without a response-file replacer, an argument that starts with "@" is kept as plain text
        // instead of being expanded into the contents of a file.
        var result = Command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Bad values from several options are reported together, one per line, with repeated
        // messages dropped. Throwing here also means that the default values left by failed
        // parsers are never read below.
        if (result.Errors.Count > 0) throw new UsageException(string.Join(Environment.NewLine, result.Errors.Select(e => e.Message).Distinct()));
        var options = new HostOptions
        {
            DataDir = result.GetValue(DataDir),
            QuitAfterSeconds = result.GetValue(QuitAfter),
            ScreenshotPath = result.GetValue(Screenshot),
            Headless = result.GetValue(Headless),
            Autoplay = result.GetValue(Autoplay),
            FontPath = result.GetValue(Font),
            ShowHelp = result.Action is HelpAction,
            Level = result.GetValue(Level),
            Stroke = result.GetValue(Stroke),
            RecordPath = result.GetValue(Record),
            ReplayPath = result.GetValue(Replay),
            Stats = result.GetValue(Stats),
            Offline = result.GetValue(Offline),
            WindowSize = result.GetValue(WindowSize),
            Fullscreen = result.GetValue(Fullscreen),
            Show = result.GetValue(Show),
            DebugPanel = result.GetValue(DebugPanel),
        };
        // Checked on the finished record because IsAttempt depends on two options, Level and
        // ReplayPath. Conflicts are reported one at a time: the first that matches throws.
        CheckCombination(options);
        return options;
    }

    private static void CheckCombination(HostOptions options)
    {
        if (options.Headless && options.ScreenshotPath != null)
            throw new UsageException("--screenshot needs a window; it cannot be combined with --headless.");
        if (options.Show != null && (options.Headless || options.IsAttempt || options.Autoplay))
            throw new UsageException("--show needs a window and the pointer to itself; it cannot be combined with --headless, --autoplay, --level or --replay.");
        if (options.Headless && (options.WindowSize != null || options.Fullscreen))
            throw new UsageException("--window-size and --fullscreen need a window; they cannot be combined with --headless.");
        // Comes before the --level check, so --stroke with --replay is reported as two drivers of
        // one pointer, whether or not a level is given, rather than as a missing level.
        if (options.Stroke != null && options.ReplayPath != null)
            throw new UsageException("--stroke and --replay both drive the pointer; give only one of them.");
        if (options.Stroke != null && options.Level == null)
            throw new UsageException("--stroke needs --level N: the level to draw it on.");
        if (options.RecordPath != null && !options.IsAttempt)
            throw new UsageException("--record needs --level N (or --replay FILE): the attempt to record.");
        if (options.Autoplay && options.IsAttempt)
            throw new UsageException("--autoplay plays the progression; it cannot be combined with --level or --replay.");
    }

    /// <summary>Named after the executable whatever process hosts it (tests run it in-process).</summary>
    private static Command BuildCommand()
    {
        var command = new Command("Sketchfall.Desktop", "Sketchfall: draw one line and feed the cat every cake.");
        // An option has to be listed here as well as read in Parse; left out, its name is not
        // recognised. HelpOption is added by hand because a plain Command, unlike a RootCommand,
        // does not bring its own, and RenderUsage depends on it.
        foreach (var option in new Option[] { DataDir, QuitAfter, Screenshot, Headless, Autoplay, Font, Level, Stroke, Record, Replay, Stats, Offline, WindowSize, Fullscreen, DebugPanel, Show, new HelpOption() })
            command.Options.Add(option);
        return command;
    }

    private static string RenderUsage()
    {
        // Runs the command's own --help into a string, so the text is generated from the same
        // options that Parse accepts.
        var text = new StringWriter();
        Command.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString().TrimEnd();
    }

    /// <summary>An option with one value; given again, its last value counts.</summary>
    private static Option<T?> Valued<T>(string name, string valueName, string description, Func<string, string, T> parse) => new(name)
    {
        Description = description,
        HelpName = valueName,
        Arity = ArgumentArity.OneOrMore,
        CustomParser = result =>
        {
            // A UsageException from a value parser becomes a parse error instead of escaping, so
            // the remaining options are still read and their problems reported too.
            try
            {
                // Repeated options pool their values in one token list, which is why the arity
                // allows more than one: "--level 3 --level 5" gives the tokens 3 and 5, and 5 is
                // used.
                return parse(name, result.Tokens[^1].Value);
            }
            catch (UsageException e)
            {
                result.AddError(e.Message);
                return default;
            }
        },
    };

    /// <summary>
    /// Takes no value, so the argument after a flag is never consumed as its value; present means
    /// true, absent false.
    /// </summary>
    private static Option<bool> Flag(string name, string description) => new(name)
    {
        Description = description,
        Arity = ArgumentArity.Zero,
    };

    /// <summary>
    /// Refuses a blank value outright, since DataDirectory.Resolve, for one, treats a blank folder
    /// as not given. Accepted text is returned untrimmed.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new UsageException($"{name} needs a non-empty value.") : value;

    private static double? Seconds(string name, string value)
    {
        // The finite check is needed because TryParse accepts "NaN" and "Infinity", and NaN would
        // also pass the test for negatives. Exponents are allowed: "1e2" is 100 seconds.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
            throw new UsageException($"{name} needs a number of seconds (0 or more), not '{value}'.");
        return seconds;
    }

    private static int? LevelNumber(string name, string value)
    {
        // NumberStyles.None accepts digits only, so "-1", "+3" and " 3" are refused, as is a
        // number too large for an int. Whether such a level exists is not checked here.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
            throw new UsageException($"{name} needs a level number (0, 1, 2, ...), not '{value}'.");
        return level;
    }

    private static IReadOnlyList<Vector2>? StrokePoints(string name, string value)
    {
        var points = new List<Vector2>();
        // Spaces separate points and a comma separates the coordinates, so "1,2 3,4" gives (1, 2)
        // and (3, 4), while "1, 2" breaks into "1," and "2" and is refused at the first. Runs of
        // spaces are harmless because empty entries are dropped.
        foreach (var pair in value.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = pair.Split(',');
            if (parts.Length != 2 || !Coordinate(parts[0], out var x) || !Coordinate(parts[1], out var y))
                throw new UsageException($"{name} needs points \"x,y\" separated by spaces, such as \"-2.2,7.6 3.2,-0.6\"; '{pair}' is not one.");
            points.Add(new Vector2(x, y));
        }
        // A blank value yields no pairs, so it passes the loop and is caught here with a count of
        // 0.
        if (points.Count < 2) throw new UsageException($"{name} needs at least 2 points, not {points.Count}.");
        return points;
    }

    private static string? ScreenName(string name, string value) =>
        ScreenTour.Names.Contains(value) ? value : throw new UsageException($"{name} needs one of {string.Join(", ", ScreenTour.Names)}, not '{value}'.");

    private static (int Width, int Height)? PixelSize(string name, string value)
    {
        // "720x1280" splits into 720 and 1280; "720x" leaves an empty second part, which fails to
        // parse. Both limits are inclusive and apply to each side separately.
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < 200 || height < 200 || width > 16384 || height > 16384)
            throw new UsageException($"{name} needs a size in pixels WIDTHxHEIGHT between 200 and 16384, such as 720x1280, not '{value}'.");
        return (width, height);
    }

    /// <summary>
    /// The invariant culture keeps "." as the decimal point on any system, leaving the comma free
    /// to separate x from y. Text beyond the range of a float, such as "1e39", parses as infinity
    /// and is refused by the finite check.
    /// </summary>
    private static bool Coordinate(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
