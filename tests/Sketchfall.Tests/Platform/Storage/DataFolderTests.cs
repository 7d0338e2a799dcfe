/*
 * Checks which data folder is chosen and how its option is read from the command line. The choice
 * depends on environment variables, which belong to the whole process, so the field initialisers
 * save them before a test and Dispose puts them back. xUnit builds a new instance for each case,
 * which also gives each one its own temp folder.
 */
using Sketchfall.Platform.Storage;
using Xunit;

namespace Sketchfall.Tests.Platform.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly string? savedDataDir = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
    private readonly string? savedXdgDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, savedDataDir);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdgDataHome);
        temp.Dispose();
    }

    [Theory]
    [InlineData("explicit", "environment", "explicit")]
    [InlineData("explicit", null, "explicit")]
    [InlineData(null, "environment", "environment")]
    [InlineData("", "environment", "environment")]
    [InlineData(null, "", "user")]
    [InlineData(null, null, "user")]
    public void The_command_line_wins_then_the_environment_then_the_user_data_folder(string? explicitName, string? environmentName, string expectedName)
    {
        // On Linux LocalApplicationData follows this variable, which keeps the user case inside
        // the temp folder.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(temp.Path, "user"));
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, environmentName is { Length: > 0 } ? Path.Combine(temp.Path, environmentName) : environmentName);
        var explicitFolder = explicitName is { Length: > 0 } ? Path.Combine(temp.Path, explicitName) : explicitName;

        var resolved = DataFolder.Resolve(explicitFolder);

        // Worked out after Resolve on purpose: GetFolderPath returns an empty string for a folder
        // that does not exist yet.
        var expected = expectedName == "user"
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), DataFolder.FolderName)
            : Path.Combine(temp.Path, expectedName);
        Assert.Equal(expected, resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Theory]
    [InlineData(new[] { "--data-dir", "/d" }, "/d")]
    [InlineData(new[] { "--windowed", "--data-dir=/d e" }, "/d e")]
    [InlineData(new[] { "--data-dir" }, null)]
    [InlineData(new[] { "--data-directory", "/d" }, null)]
    [InlineData(new string[0], null)]
    public void The_command_line_names_the_folder_after_the_option(string[] args, string? expected)
    {
        // A longer option that merely begins with the same letters must not match, and an option
        // with nothing after it gives null.
        Assert.Equal(expected, DataFolder.FromCommandLine(args));
    }
}
