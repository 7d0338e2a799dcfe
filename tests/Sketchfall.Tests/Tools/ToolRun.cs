using System.Diagnostics;
using Xunit.Abstractions;

namespace Sketchfall.Tests.Tools;

/// <summary>One of the repository's tools run as a separate process, as a maintainer runs it: its exit code and its output's lines.</summary>
internal static class ToolRun
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <param name="dll">The tool's assembly beside the tests, e.g. "validate-levels.dll".</param>
    public static async Task<(int ExitCode, string Stdout, string[] Lines)> Start(ITestOutputHelper output, string dll, params string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, dll));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var run = Process.Start(start)!;
        var stderrRead = run.StandardError.ReadToEndAsync();
        var stdout = await run.StandardOutput.ReadToEndAsync().WaitAsync(Limit);
        var stderr = await stderrRead.WaitAsync(Limit);
        await run.WaitForExitAsync().WaitAsync(Limit);
        output.WriteLine(stdout);
        output.WriteLine(stderr);
        return (run.ExitCode, stdout, stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    // The SDK names the host it runs under; outside it, "dotnet" on the path.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
