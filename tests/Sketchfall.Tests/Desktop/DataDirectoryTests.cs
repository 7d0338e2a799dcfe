/*
 * Checks which source decides the data folder. The cases overwrite an environment variable shared
 * by the whole process, so its value is saved on construction and put back in Dispose, which xUnit
 * calls after each case.
 */
using Sketchfall.Desktop;
using Xunit;

namespace Sketchfall.Tests.Desktop;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly string? savedVariable = Environment.GetEnvironmentVariable(DataDirectory.EnvironmentVariable);

    public void Dispose() => Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, savedVariable);

    [Theory]
    [InlineData("/from/option", "/from/environment", "/from/option")]
    [InlineData(null, "/from/environment", "/from/environment")]
    [InlineData(null, "", null)]
    [InlineData(null, null, null)]
    public void TheOptionWinsThenTheEnvironmentThenLocalApplicationData(string? option, string? environment, string? expected)
    {
        Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, environment);
        var fallback = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "sketchfall");

        // A null expectation means the fallback, which differs by machine and so cannot stand in
        // an attribute.
        Assert.Equal(expected ?? fallback, DataDirectory.Resolve(option));
    }
}
