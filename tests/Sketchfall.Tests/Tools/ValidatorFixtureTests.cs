/*
 * Runs validate-levels.dll in a child process on three broken fixture levels, with the rest of the
 * content taken from the normal content directory. The exit code, the closing tally and one table
 * row for each level must agree on the refusal.
 */
using Xunit;
using Xunit.Abstractions;

namespace Sketchfall.Tests.Tools;

/// <summary>The level validator, run as a player of the tool would, on its fixtures: each broken level is refused with its reason.</summary>
public class ValidatorFixtureTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_fixtures_are_refused_each_with_a_clear_row_and_the_run_fails()
    {
        var bin = AppContext.BaseDirectory;
        var (exitCode, stdout, lines) = await ToolRun.Start(output, "validate-levels.dll",
            "--content-dir", Path.Combine(bin, "content"),
            "--levels-dir", Path.Combine(bin, "validator-fixtures", "levels"),
            "--random", "20", "--jobs", "4");
        Assert.Equal(1, exitCode);
        Assert.Equal("3 levels, 0 proven, 3 failed", lines[^1]);
        // The space after the level number keeps the prefix exact: "│ 1 " would not match a row
        // for level 10. ToolRun trims each line, so the bar is its first character.
        Assert.Contains(lines, l => l.StartsWith("│ 0 ", StringComparison.Ordinal) && l.Contains("FAILED level0.json: object \"Hint\":", StringComparison.Ordinal));
        Assert.Contains("crosses object \"Peg\"", stdout, StringComparison.Ordinal);
        Assert.Contains(lines, l => l.StartsWith("│ 1 ", StringComparison.Ordinal) && l.Contains("FAILED trivial: a short stroke at", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("│ 2 ", StringComparison.Ordinal) && l.Contains("FAILED level2.json: no cat", StringComparison.Ordinal));
    }
}
