using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Storage;
using Sketchfall.Boot;
using Sketchfall.Desktop.Fonts;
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

    public static int Main(string[] args)
    {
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
            errors.WriteLine($"sketchfall: {e.Message}");
            errors.WriteLine();
            errors.WriteLine(HostOptionsParser.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            output.WriteLine(HostOptionsParser.Usage);
            return ExitOk;
        }
        if (options.Headless)
        {
            return RunGame(options, app =>
            {
                app.AttachAudio(new SilentAudioBackend());
                HeadlessRunner.Run(app, options);
            });
        }

        FontFiles fonts;
        try
        {
            fonts = FontLocator.Find(options.FontPath);
        }
        catch (FontNotFoundException e)
        {
            errors.WriteLine($"sketchfall: {e.Message}");
            return ExitNoFont;
        }
        return RunGame(options, app =>
        {
            using var game = new SketchfallGame(app, options, fonts);
            game.Run();
        });
    }

    private static int RunGame(HostOptions options, Action<GameApp> host)
    {
        var dataDir = DataFolder.Resolve(options.DataDir);
        using var log = HostLog.Open(dataDir);
        Log.Info($"Sketchfall desktop; saves in {dataDir}, log in {log.FilePath}");
        try
        {
            host(GameAppFactory.CreateStarted(options, dataDir));
            return ExitOk;
        }
        catch (Exception e)
        {
            Log.Error($"Sketchfall stopped: {e}");
            return ExitCrashed;
        }
    }
}
