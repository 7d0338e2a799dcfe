using System.Globalization;

namespace Sketchfall.Desktop;

/// <summary>Reads the command line: options are "--name value" or "--name=value"; the last of a repeated option wins.</summary>
public static class HostOptionsParser
{
    public const string Usage = """
        Usage: Sketchfall.Desktop [options]

          --data-dir DIR        folder for saves and the log
                                (default: $SKETCHFALL_DATA_DIR, else ~/.local/share/sketchfall)
          --quit-after SECONDS  quit after this much game time (frames / 60)
          --screenshot PATH     write a PNG of the window when the game quits
          --headless            run without a window, as fast as possible (bots, checks)
          --autoplay            let the game play by itself
          --font PATH           TrueType font for all text (default: DejaVu Sans)
          --help                show this help
        """;

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            string Value()
            {
                if (inlineValue != null) return inlineValue;
                if (i + 1 >= args.Count) throw new UsageException($"{name} needs a value.");
                return args[++i];
            }
            void NoValue()
            {
                if (inlineValue != null) throw new UsageException($"{name} takes no value.");
            }

            options = name switch
            {
                "--data-dir" => options with { DataDir = NonEmpty(name, Value()) },
                "--quit-after" => options with { QuitAfterSeconds = Seconds(name, Value()) },
                "--screenshot" => options with { ScreenshotPath = NonEmpty(name, Value()) },
                "--font" => options with { FontPath = NonEmpty(name, Value()) },
                "--headless" => Flag(NoValue, options with { Headless = true }),
                "--autoplay" => Flag(NoValue, options with { Autoplay = true }),
                "--help" or "-h" => Flag(NoValue, options with { ShowHelp = true }),
                _ => throw new UsageException($"Unknown option '{args[i]}'."),
            };
        }
        if (options.Headless && options.ScreenshotPath != null)
            throw new UsageException("--screenshot needs a window; it cannot be combined with --headless.");
        return options;
    }

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }

    private static HostOptions Flag(Action checkNoValue, HostOptions options)
    {
        checkNoValue();
        return options;
    }

    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new UsageException($"{name} needs a non-empty value.") : value;

    private static double Seconds(string name, string value)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
            throw new UsageException($"{name} needs a number of seconds (0 or more), not '{value}'.");
        return seconds;
    }
}
