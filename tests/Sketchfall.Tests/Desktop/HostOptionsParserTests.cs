/*
 * Checks the command line from text to options: what each accepted form yields, which forms are
 * refused, and how the program answers a refusal or a request for help. Accepted lines go straight
 * to HostOptionsParser.Parse, while refused ones go through Program.Run, so that the exit code and
 * the choice of output stream are tested too. No game process is started; string writers take the
 * place of the console.
 */
using Sketchfall.Desktop;
using Xunit;

namespace Sketchfall.Tests.Desktop;

public sealed class HostOptionsParserTests
{
    /// <summary>
    /// Besides single options, the rows fix some rules: a value may follow a space or an equals
    /// sign, a repeated option takes its last value (1 then 4 gives 4), and the x in a window size
    /// may be a capital. The expected objects are new instances, so the test relies on HostOptions
    /// comparing by value.
    /// </summary>
    public static TheoryData<string[], HostOptions> ValidCommandLines => new()
    {
        { [], new HostOptions() },
        { ["--data-dir", "/saves"], new HostOptions { DataDir = "/saves" } },
        { ["--data-dir=/saves"], new HostOptions { DataDir = "/saves" } },
        { ["--quit-after", "2.5"], new HostOptions { QuitAfterSeconds = 2.5 } },
        { ["--quit-after=0"], new HostOptions { QuitAfterSeconds = 0 } },
        { ["--screenshot", "shot.png"], new HostOptions { ScreenshotPath = "shot.png" } },
        { ["--headless"], new HostOptions { Headless = true } },
        { ["--autoplay"], new HostOptions { Autoplay = true } },
        { ["--font", "my font.ttf"], new HostOptions { FontPath = "my font.ttf" } },
        { ["--help"], new HostOptions { ShowHelp = true } },
        { ["-h"], new HostOptions { ShowHelp = true } },
        { ["--quit-after", "1", "--quit-after", "4"], new HostOptions { QuitAfterSeconds = 4 } },
        {
            ["--headless", "--quit-after", "3", "--data-dir", "tmp", "--autoplay"],
            new HostOptions { Headless = true, QuitAfterSeconds = 3, DataDir = "tmp", Autoplay = true }
        },
        { ["--level", "7"], new HostOptions { Level = 7 } },
        { ["--level=0", "--record=run.json"], new HostOptions { Level = 0, RecordPath = "run.json" } },
        { ["--replay", "run.json", "--record", "again.json"], new HostOptions { ReplayPath = "run.json", RecordPath = "again.json" } },
        { ["--level", "2", "--replay", "run.json", "--headless"], new HostOptions { Level = 2, ReplayPath = "run.json", Headless = true } },
        { ["--stats", "--offline"], new HostOptions { Stats = true, Offline = true } },
        { ["--window-size", "1280x720", "--fullscreen"], new HostOptions { WindowSize = (1280, 720), Fullscreen = true } },
        { ["--window-size=400X700"], new HostOptions { WindowSize = (400, 700) } },
        { ["--show", "paused", "--window-size", "1280x720", "--screenshot", "p.png"], new HostOptions { Show = "paused", WindowSize = (1280, 720), ScreenshotPath = "p.png" } },
        { ["--debug-panel", "--autoplay"], new HostOptions { DebugPanel = true, Autoplay = true } },
    };

    [Theory]
    [MemberData(nameof(ValidCommandLines))]
    public void ReadsEachOption(string[] args, HostOptions expected)
    {
        Assert.Equal(expected, HostOptionsParser.Parse(args));
    }

    /// <summary>
    /// Points are separated by any number of spaces, and exponents are allowed: 3e1 is 30.
    /// </summary>
    [Theory]
    [InlineData("-2.2,7.6 3.2,-0.6", new[] { -2.2f, 7.6f, 3.2f, -0.6f })]
    [InlineData("  1,2   3e1,-4  5,6 ", new[] { 1f, 2f, 30f, -4f, 5f, 6f })]
    public void ReadsAStrokeAsWorldPoints(string stroke, float[] coordinates)
    {
        // Both spellings are tried with --level, since a stroke without a level is refused.
        foreach (var args in new[] { new[] { "--level", "0", "--stroke", stroke }, ["--level", "0", "--stroke=" + stroke] })
        {
            var options = HostOptionsParser.Parse(args);
            // The points are flattened to x, y, x, y, because an attribute can hold an array of
            // floats but not of points.
            Assert.Equal(coordinates, options.Stroke!.SelectMany(p => new[] { p.X, p.Y }));
        }
    }

    /// <summary>
    /// The rows fall into three groups: unknown or incomplete options, values that are malformed or
    /// out of range, and options that do not go together. NaN and Infinity are valid doubles to
    /// .NET, so parsing alone would not refuse them. "1,5" shows that a comma is no decimal sign,
    /// and "1,2" that a stroke needs more than one point. The conflicts include window options with
    /// --headless, --show with --level or --autoplay, and --record without a level or replay.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--quit-after")]
    [InlineData("--quit-after", "abc")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--quit-after", "NaN")]
    [InlineData("--quit-after", "Infinity")]
    [InlineData("--quit-after", "1,5")]
    [InlineData("--data-dir", "")]
    [InlineData("--window-size", "720")]
    [InlineData("--window-size", "720x")]
    [InlineData("--window-size", "-720x1280")]
    [InlineData("--window-size", "10x10")]
    [InlineData("--window-size", "720x1280", "--headless")]
    [InlineData("--fullscreen", "--headless")]
    [InlineData("--show", "credits")]
    [InlineData("--show", "title", "--headless")]
    [InlineData("--show", "title", "--level", "3")]
    [InlineData("--show", "title", "--autoplay")]
    [InlineData("--font")]
    [InlineData("--headless=yes")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--level", "1.5")]
    [InlineData("--level", "-1")]
    [InlineData("--level", "0", "--stroke", "1,2 3;4")]
    [InlineData("--level", "0", "--stroke", "1,2 3,4,5")]
    [InlineData("--level", "0", "--stroke", "1,2 NaN,4")]
    [InlineData("--level", "0", "--stroke", "1,2")]
    [InlineData("--stroke", "1,2 3,4")]
    [InlineData("--level", "0", "--stroke", "1,2 3,4", "--replay", "run.json")]
    [InlineData("--record", "run.json")]
    [InlineData("--autoplay", "--level", "0")]
    public void ABadCommandLinePrintsTheUsageAndExitsWithCode2(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var exitCode = Program.Run(args, output, errors);

        Assert.Equal(Program.ExitUsage, exitCode);
        Assert.StartsWith("sketchfall: ", errors.ToString());
        Assert.Contains("Sketchfall.Desktop [options]", errors.ToString());
        // The usage goes to stderr here, so a script reading stdout gets nothing it could take for
        // a result.
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void HelpPrintsTheUsageAndExitsWithCode0()
    {
        var output = new StringWriter();

        // Help that was asked for goes to the normal output, unlike the usage printed after an
        // error.
        var exitCode = Program.Run(["--help"], output, new StringWriter());

        Assert.Equal(Program.ExitOk, exitCode);
        // This list is kept by hand, so a new option is checked only once it is added here.
        foreach (var option in new[] { "--data-dir", "--quit-after", "--screenshot", "--headless", "--autoplay", "--font", "--help", "--level", "--stroke", "--record", "--replay" })
            Assert.Contains(option, output.ToString());
    }

    /// <summary>
    /// The limit is inclusive: 2.9999 of 3 seconds is not yet due, 3.0 is. Without a limit it is
    /// not due even at 100 seconds, while a limit of 0 is due before any time has passed.
    /// </summary>
    [Theory]
    [InlineData(null, 100.0, false)]
    [InlineData(3.0, 2.9999, false)]
    [InlineData(3.0, 3.0, true)]
    [InlineData(0.0, 0.0, true)]
    public void QuitsOnceTheGameTimeIsReached(double? quitAfter, double gameSeconds, bool due)
    {
        Assert.Equal(due, new HostOptions { QuitAfterSeconds = quitAfter }.IsQuitDue(gameSeconds));
    }
}
