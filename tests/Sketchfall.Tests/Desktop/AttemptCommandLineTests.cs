/*
 * Calls Program.Run in this process with the options for a single attempt and checks its exit
 * code, output and errors. Good runs must print exactly one result line, the same for a drawn
 * stroke, for its replay and for StrokeAttempt called directly; bad ones must exit with the usage
 * code, explain themselves and leave no data folder. Because the game keeps its record and
 * analytics in statics, the Run helper resets them around each call, and tests should go through
 * it and not call Program.Run themselves.
 */
using System.Globalization;
using Sketchfall.Debug;
using Sketchfall.Desktop;
using Sketchfall.Monetisation;
using Sketchfall.Play;
using Sketchfall.Progress;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>One attempt from the command line (--level, --stroke, --record, --replay), run in this process.</summary>
public sealed class AttemptCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case, theory rows included, gets its
    /// own folder.
    /// </summary>
    private readonly TempFolder temp = new();

    /// <summary>
    /// Only a path: nothing here creates the folder, so finding it on disk means that a run wrote
    /// to it.
    /// </summary>
    private string DataDir => temp.File("data");

    public void Dispose() => temp.Dispose();

    /// <summary>The first level's hint path, as the game loads it, written as a --stroke value.</summary>
    private static string FirstHintStroke()
    {
        using var game = new TestGame().BootToPlay();
        // The invariant culture keeps the decimal point a dot; a decimal comma would clash with
        // the comma between X and Y.
        return string.Join(' ', LevelHint.Instance!.Positions.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X},{p.Y}")));
    }

    /// <summary>Program.Run on a fresh record, as a new process would start.</summary>
    private static (int ExitCode, string Output, string Errors) Run(params string[] args)
    {
        // Both resets come before the run, since a record left in memory by an earlier run or test
        // would otherwise carry over into this one.
        GameData.ResetForTests();
        Analytic.ResetForTests();
        var output = new StringWriter();
        var errors = new StringWriter();
        var exitCode = Program.Run(args, output, errors);
        // The run pointed the analytics files into its data folder; later tests must not write there.
        TestGame.ResetAnalyticsServices();
        return (exitCode, output.ToString(), errors.ToString());
    }

    [Fact]
    public void The_hint_path_as_a_stroke_wins_the_first_level_and_its_recording_replays_to_the_same_line()
    {
        var stroke = FirstHintStroke();
        var recording = temp.File("attempt.json");

        var drawn = Run("--headless", "--level", "0", "--stroke", stroke, "--record", recording, "--data-dir", DataDir);
        // No --level here: the replay takes its level from the recording.
        var replayed = Run("--headless", "--replay", recording, "--data-dir", DataDir);
        // Repeats the first run with the --name=value spelling, which must be read the same way as
        // separate arguments.
        var again = Run("--headless", "--level=0", "--stroke=" + stroke, "--data-dir", DataDir);

        Assert.Equal(Program.ExitOk, drawn.ExitCode);
        var line = Assert.Single(drawn.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var result = AttemptResult.Parse(line);
        Assert.Equal((0, AttemptResult.Won, 3), (result.Level, result.Outcome, result.Stars));
        // Pins the whole output, the newline included, so no log line may slip in beside the
        // result.
        Assert.Equal(result.ToJson() + Environment.NewLine, drawn.Output);
        Assert.Equal((Program.ExitOk, drawn.Output), (replayed.ExitCode, replayed.Output));
        Assert.Equal(drawn.Output, again.Output);
        Assert.Equal(0, PointerRecording.Parse(File.ReadAllText(recording)).Level);
    }

    [Fact]
    public void The_line_is_the_result_the_attempt_api_gives_on_a_fresh_game()
    {
        // The same three points as the --stroke text further down; change both together.
        var hint = new[] { new System.Numerics.Vector2(-3, 9), new(0, 4), new(3, 0) };
        AttemptResult api;
        // The game is disposed before Run starts, so the two never share the static state.
        using (var game = new TestGame()) api = StrokeAttempt.Play(game.App, 0, hint, 30);

        var run = Run("--headless", "--level", "0", "--stroke", "-3,9 0,4 3,0", "--data-dir", DataDir);

        Assert.Equal(api.ToJson() + Environment.NewLine, run.Output);
    }

    [Fact]
    public void A_stroke_that_is_not_kept_ends_the_headless_run_unfinished_and_quit_after_cuts_an_attempt_short()
    {
        // The points are 0.1 apart, too short a stroke to keep, and the run must still end and
        // print a result.
        var thrownAway = Run("--headless", "--level", "0", "--stroke", "-9,-12 -8.9,-12", "--data-dir", DataDir);
        // The hint stroke wins when left to run, so an unfinished result here comes from
        // --quit-after, and being cut short still counts as a normal exit.
        var cut = Run("--headless", "--level", "0", "--stroke", FirstHintStroke(), "--quit-after", "3", "--data-dir", DataDir);

        Assert.Equal(AttemptResult.Unfinished, AttemptResult.Parse(thrownAway.Output).Outcome);
        var result = AttemptResult.Parse(cut.Output);
        Assert.Equal((AttemptResult.Unfinished, 0), (result.Outcome, result.Stars));
        Assert.Equal(Program.ExitOk, cut.ExitCode);
    }

    /// <summary>
    /// Each row holds a label for failure messages, the arguments and a piece of the expected error
    /// text. The rows are static and cannot know a test's folder, so they write {temp}, which the
    /// test replaces with the real path.
    /// </summary>
    public static TheoryData<string, string[], string> BadAttemptLines => new()
    {
        { "unknown option", ["--levels", "0"], "--levels" },
        { "bad number", ["--level", "zero"], "'zero'" },
        { "level that does not exist", ["--level", "999"], "There is no level 999" },
        { "negative level", ["--level", "-1"], "'-1'" },
        { "unparsable stroke", ["--level", "0", "--stroke", "1,2 three,4"], "'three,4' is not one" },
        { "one-point stroke", ["--level", "0", "--stroke", "1,2"], "at least 2 points" },
        { "missing replay file", ["--replay", "{temp}/none.json"], "none.json" },
        { "replay that is not JSON", ["--replay", "{temp}/bad.json"], "bad.json' is not a pointer recording" },
        { "replay of points that are not numbers", ["--replay", "{temp}/strings.json"], "strings.json' is not a pointer recording" },
        { "replay of another level", ["--level", "1", "--replay", "{temp}/level0.json"], "records level 0, but --level asks for level 1" },
        { "stroke without level", ["--stroke", "1,2 3,4"], "--stroke needs --level" },
        { "stroke and replay", ["--level", "0", "--stroke", "1,2 3,4", "--replay", "{temp}/level0.json"], "only one of them" },
        { "screenshot without a window", ["--headless", "--screenshot", "shot.png"], "--screenshot needs a window" },
        { "record into a missing folder", ["--level", "0", "--record", "{temp}/no/such/folder/run.json"], "does not exist" },
        { "record onto a folder", ["--level", "0", "--record", "{temp}"], "is a folder; give the name of a file" },
    };

    [Theory]
    [MemberData(nameof(BadAttemptLines))]
    public void A_bad_attempt_line_exits_with_code_2_says_why_and_writes_nothing(string why, string[] args, string message)
    {
        File.WriteAllText(temp.File("bad.json"), "{ \"level\": 0, \"frames\": [ ");
        File.WriteAllText(temp.File("strings.json"), """{ "level": 0, "frames": [ { "frame": 0, "x": "a", "y": 1, "held": true } ] }""");
        // A valid recording without frames, so the row that asks for level 1 gets past parsing and
        // fails on the mismatch of levels.
        File.WriteAllText(temp.File("level0.json"), new PointerRecording(0).ToJson());

        // The row's own arguments come first, and --headless is added to all of them, so the
        // screenshot row passes it twice.
        var run = Run([.. args.Select(a => a.Replace("{temp}", temp.Path)), "--headless", "--data-dir", DataDir]);

        Assert.True(run.ExitCode == Program.ExitUsage, $"{why}: exit code {run.ExitCode}");
        Assert.Contains(message, run.Errors);
        Assert.StartsWith("sketchfall: ", run.Errors);
        Assert.Empty(run.Output);
        // Bad arguments must be caught before the data folder is created, not merely before the
        // game starts.
        Assert.False(Directory.Exists(DataDir), $"{why}: the data folder was written");
    }
}
