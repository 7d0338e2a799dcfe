using Sketchfall.Boot;
using Sketchfall.Debug;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Scenes.Data;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Desktop;

/// <summary>
/// The one attempt a command line asks for (--level, --stroke, --replay, --record): checked before the game
/// starts, played on the started game, ended by the host, and reported as one JSON line on stdout.
/// </summary>
public sealed class AttemptRun
{
    private readonly int level;
    private readonly IPointerScript? script;
    private readonly string? recordPath;
    private StrokeAttempt? attempt;

    private AttemptRun(int level, IPointerScript? script, string? recordPath)
    {
        this.level = level;
        this.script = script;
        this.recordPath = recordPath;
    }

    /// <summary>True once the attempt has ended, or when nothing but a player could still end it and the pointer is scripted.</summary>
    public bool IsOver => attempt is { } a && (a.Result != null || a.IsStalled);

    /// <summary>
    /// The attempt the options ask for, or null when they ask for none. Everything that can be wrong with it (a level
    /// that does not exist, a replay file that cannot be read) throws <see cref="UsageException"/> here, before the
    /// game or its store exist, so bad input writes nothing.
    /// </summary>
    public static AttemptRun? Plan(HostOptions options, string contentDir)
    {
        if (!options.IsAttempt) return null;
        var replay = options.ReplayPath is { } replayPath ? ReadReplay(replayPath) : null;
        var level = options.Level ?? replay!.Level;
        if (replay != null && replay.Level != level)
            throw new UsageException($"--replay: '{options.ReplayPath}' records level {replay.Level}, but --level asks for level {level}.");
        CheckLevelExists(level, Path.Combine(contentDir, "levels"));
        if (options.RecordPath is { } recordPath)
        {
            if (!Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(recordPath))))
                throw new UsageException($"--record: the folder for '{recordPath}' does not exist.");
            if (Directory.Exists(recordPath))
                throw new UsageException($"--record: '{recordPath}' is a folder; give the name of a file to write.");
        }
        IPointerScript? script = options.Stroke is { } stroke ? new TracedStroke(stroke) : replay;
        return new AttemptRun(level, script, options.RecordPath);
    }

    /// <summary>Hands the attempt to the started game; it chooses the level once the game has reached a screen.</summary>
    public void Attach(GameApp app)
    {
        attempt = new StrokeAttempt(app, level, script, double.PositiveInfinity);
        app.Attempt = attempt;
        Log.Info(script == null ? $"Attempt at level {level}, drawn by the player" : $"Attempt at level {level}, drawn by the script");
    }

    /// <summary>Prints the result line (unfinished when the host stopped first) and writes the recording when asked.</summary>
    public void Report(TextWriter output)
    {
        var result = attempt!.Abandon();
        output.WriteLine(result.ToJson());
        Log.Info($"Attempt ended: {result.Outcome}");
        if (recordPath == null) return;
        File.WriteAllText(recordPath, attempt.Recording.ToJson());
        Log.Info($"Pointer input written to {Path.GetFullPath(recordPath)} ({attempt.Recording.Count} changes)");
    }

    private static PointerRecording ReadReplay(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            throw new UsageException($"--replay: cannot read '{path}': {e.Message}");
        }
        try
        {
            return PointerRecording.Parse(text);
        }
        catch (FormatException e)
        {
            throw new UsageException($"--replay: '{path}' is not a pointer recording: {e.Message}");
        }
    }

    private static void CheckLevelExists(int level, string levelsFolder)
    {
        var ids = new LevelLibrary(levelsFolder, new ComponentTypes()).LevelIds;
        if (ids.Contains(level)) return;
        throw new UsageException(ids.Count == 0
            ? $"There is no level {level}: no level files were found in {levelsFolder}."
            : $"There is no level {level}: the levels are {ids[0]} to {ids[^1]}.");
    }
}
