using System.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace Sketchfall.Tests.Tools;

/// <summary>The level validator, run as a player of the tool would, on its fixtures: each broken level is refused with its reason.</summary>
public class ValidatorFixtureTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    [Fact]
    public async Task The_fixtures_are_refused_each_with_a_clear_row_and_the_run_fails()
    {
        var bin = AppContext.BaseDirectory;
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[]
        {
            Path.Combine(bin, "validate-levels.dll"),
            "--content-dir", Path.Combine(bin, "content"),
            "--levels-dir", Path.Combine(bin, "validator-fixtures", "levels"),
            "--random", "20", "--jobs", "4",
        })
        {
            start.ArgumentList.Add(arg);
        }
        using var run = Process.Start(start)!;
        var stderrRead = run.StandardError.ReadToEndAsync();
        var stdout = await run.StandardOutput.ReadToEndAsync().WaitAsync(Limit);
        var stderr = await stderrRead.WaitAsync(Limit);
        await run.WaitForExitAsync().WaitAsync(Limit);
        output.WriteLine(stdout);
        output.WriteLine(stderr);

        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(1, run.ExitCode);
        Assert.Equal("3 levels, 0 proven, 3 failed", lines[^1]);
        Assert.Contains(lines, l => l.StartsWith("│ 0 ", StringComparison.Ordinal) && l.Contains("FAILED level0.json: object \"Hint\":", StringComparison.Ordinal));
        Assert.Contains("crosses object \"Peg\"", stdout, StringComparison.Ordinal);
        Assert.Contains(lines, l => l.StartsWith("│ 1 ", StringComparison.Ordinal) && l.Contains("FAILED trivial: a short stroke at", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("│ 2 ", StringComparison.Ordinal) && l.Contains("FAILED level2.json: no cat", StringComparison.Ordinal));
    }

    // The SDK names the host it runs under; outside it, "dotnet" on the path.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
