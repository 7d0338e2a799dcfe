/*
 * Turns a command line into a game run and an exit code. Run checks the options, the planned
 * attempt, the data folder, the screenshot path and, for a windowed game, the font, in that order,
 * and returns at the first failure, before a log or game exists. RunGame then opens the log,
 * starts the app and hands it to a callback that runs it headless or in a window. Complaints go to
 * one writer; help, the attempt's report and the stats go to the other.
 */
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Storage;
using Sketchfall.Boot;
using Sketchfall.Desktop.Fonts;
using Sketchfall.Desktop.Stats;
using Sketchfall.Desktop.Window;
using Sketchfall.Platform.Logging;

namespace Sketchfall.Desktop;

/// <summary>Entry point: reads the command line, opens the log and runs the game in a window or headless.</summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitCrashed = 1;
    public const int ExitUsage = 2;
    public const int ExitNoFont = 3;
    public const int ExitDataFolder = 4;
    public const int ExitLog = 5;

    public static int Main(string[] args)
    {
        // Covers what the handlers in Run cannot reach, such as an exception on another thread. It
        // only logs: the process still ends.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"Unhandled exception: {e.ExceptionObject}");
        return Run(args, Console.Out, Console.Error);
    }

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        HostOptions options;
        try
        {
            options = HostOptionsParser.Parse(args);
        }
        catch (UsageException e)
        {
            Complain(errors, e.Message);
            errors.WriteLine();
            errors.WriteLine(HostOptionsParser.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            output.WriteLine(HostOptionsParser.Usage);
            return ExitOk;
        }
        // Null means a plain game. Otherwise the attempt goes without the silent audio backend
        // when headless, changes how the log is opened, and reports once the run is over.
        AttemptRun? attempt;
        try
        {
            attempt = AttemptRun.Plan(options, GameAppFactory.SettingsFor(options).ContentDir);
        }
        catch (UsageException e)
        {
            Complain(errors, e.Message);
            return ExitUsage;
        }
        var stats = options.Stats ? new FrameStats() : null;
        string dataDir;
        try
        {
            dataDir = DataFolder.Resolve(options.DataDir);
        }
        catch (DataFolderException e)
        {
            Complain(errors, e.Message);
            // A folder named on the command line is a bad value there; one from elsewhere is the machine's problem.
            return e.FromCommandLine ? ExitUsage : ExitDataFolder;
        }
        // Found out now, not after the game has been played and is quitting.
        if (options.ScreenshotPath is { } screenshot && ScreenshotProblem(screenshot) is { } problem)
        {
            Complain(errors, $"--screenshot: cannot write '{screenshot}': {problem}");
            return ExitUsage;
        }
        if (options.Headless)
        {
            return RunGame(dataDir, errors, options, attempt, stats, output, app =>
            {
                // A checked attempt has no one to listen: it renders no sound at all.
                if (attempt == null) app.AttachAudio(new SilentAudioBackend());
                HeadlessRunner.Run(app, options, attempt, stats);
            });
        }

        FontFiles fonts;
        try
        {
            fonts = FontLocator.Find(options.FontPath);
        }
        catch (FontNotFoundException e)
        {
            Complain(errors, e.Message);
            return e.FromCommandLine ? ExitUsage : ExitNoFont;
        }
        return RunGame(dataDir, errors, options, attempt, stats, output, app =>
        {
            // The window is disposed as this callback returns, before RunGame writes the reports
            // and shuts the app down.
            using var game = new SketchfallGame(app, options, fonts, attempt, stats);
            game.Run();
        });
    }

    /// <summary>
    /// Returns null when the path is usable. The path is made full first because a bare name such
    /// as shot.png has no folder part; made full, it yields the current directory.
    /// </summary>
    private static string? ScreenshotProblem(string path) =>
        Directory.Exists(path)
            ? "it is a folder; give the name of a file to write"
            : WritableFolder.ProblemWith(Path.GetDirectoryName(Path.GetFullPath(path))!) is { } problem ? "its folder cannot be used: " + problem : null;

    /// <summary>
    /// Splits the message so that each line of a longer error carries the prefix.
    /// </summary>
    private static void Complain(TextWriter errors, string message)
    {
        foreach (var line in message.Split(Environment.NewLine)) errors.WriteLine($"sketchfall: {line}");
    }

    private static int RunGame(string dataDir, TextWriter errors, HostOptions options, AttemptRun? attempt, FrameStats? stats, TextWriter output, Action<GameApp> host)
    {
        HostLog log;
        try
        {
            log = HostLog.Open(dataDir, keepStandardOutput: attempt != null, errors);
        }
        catch (LogFileException e)
        {
            Complain(errors, e.Message);
            return ExitLog;
        }
        // Disposed only when the method exits, so the catch block below can still log a crash.
        using var _ = log;
        Log.Info($"Sketchfall desktop; saves in {dataDir}, log in {log.FilePath}");
        try
        {
            var app = GameAppFactory.CreateStarted(options, dataDir);
            // Has to come before the host callback, which plays the whole game; the report has to
            // come after it.
            attempt?.Attach(app);
            host(app);
            attempt?.Report(output);
            if (stats != null) output.WriteLine(stats.ToJson());
            // Every object unpublishes itself, so a game run again in this process (tests do) starts clean.
            app.Shutdown();
            return ExitOk;
        }
        catch (Exception e)
        {
            Log.Error($"Sketchfall stopped: {e}");
            return ExitCrashed;
        }
    }
}
