namespace Sketchfall.Desktop;

/// <summary>Where saves and the log live: the --data-dir option, else $SKETCHFALL_DATA_DIR, else the user's local application data.</summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "SKETCHFALL_DATA_DIR";

    public static string Resolve(string? fromOption)
    {
        if (!string.IsNullOrWhiteSpace(fromOption)) return Path.GetFullPath(fromOption);
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "sketchfall");
    }
}
