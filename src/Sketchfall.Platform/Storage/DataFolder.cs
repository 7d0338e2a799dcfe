namespace Sketchfall.Platform.Storage;

/// <summary>Where the game keeps its data: the command line wins, then the environment, then the user's data folder.</summary>
public static class DataFolder
{
    public const string CommandLineOption = "--data-dir";
    public const string EnvironmentVariable = "SKETCHFALL_DATA_DIR";
    public const string FolderName = "sketchfall";

    /// <summary>
    /// The folder to use, made absolute, created and proved writable: <paramref name="explicitFolder"/> when given,
    /// else $SKETCHFALL_DATA_DIR when set and non-empty, else "sketchfall" in the local application data folder
    /// ($XDG_DATA_HOME or ~/.local/share on Linux).
    /// </summary>
    /// <exception cref="DataFolderException">The folder cannot be made or written, with the reason.</exception>
    public static string Resolve(string? explicitFolder)
    {
        var (folder, source) = !string.IsNullOrEmpty(explicitFolder)
            ? (explicitFolder, CommandLineOption)
            : Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } fromEnvironment
                ? (fromEnvironment, "$" + EnvironmentVariable)
                : (Path.Combine(UserDataFolder(), FolderName), "the default");
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or PathTooLongException or NotSupportedException)
        {
            throw new DataFolderException(folder, source, "it is not a usable path");
        }
        var problem = WritableFolder.ProblemWith(fullPath);
        if (problem != null) throw new DataFolderException(fullPath, source, problem);
        return fullPath;
    }

    /// <summary>The value of "--data-dir PATH" or "--data-dir=PATH" on a command line, or null.</summary>
    public static string? FromCommandLine(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == CommandLineOption) return i + 1 < args.Count ? args[i + 1] : null;
            if (args[i].StartsWith(CommandLineOption + "=", StringComparison.Ordinal)) return args[i][(CommandLineOption.Length + 1)..];
        }
        return null;
    }

    private static string UserDataFolder()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(folder))
        {
            throw new DataFolderException("~/.local/share/" + FolderName, "the default",
                $"no user data folder is known here; pass {CommandLineOption} or set ${EnvironmentVariable}");
        }
        return folder;
    }
}
