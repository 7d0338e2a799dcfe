using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>Where xvfb-run is on the PATH, if it is.</summary>
public static class XvfbRun
{
    /// <summary>A 720×1280 virtual screen holds the 540×960 window; -a picks a free display so runs never collide.</summary>
    public static readonly string[] Arguments = ["-a", "-s", "-screen 0 720x1280x24"];

    public static string? Path { get; } = Find();

    private static string? Find() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => System.IO.Path.Combine(folder, "xvfb-run"))
            .FirstOrDefault(File.Exists);
}
