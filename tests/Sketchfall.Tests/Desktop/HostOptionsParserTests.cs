using Sketchfall.Desktop;
using Xunit;

namespace Sketchfall.Tests.Desktop;

public sealed class HostOptionsParserTests
{
    public static TheoryData<string[], HostOptions> ValidCommandLines => new()
    {
        { [], new HostOptions() },
        { ["--data-dir", "/saves"], new HostOptions { DataDir = "/saves" } },
        { ["--data-dir=/saves"], new HostOptions { DataDir = "/saves" } },
        { ["--quit-after", "2.5"], new HostOptions { QuitAfterSeconds = 2.5 } },
        { ["--quit-after=0"], new HostOptions { QuitAfterSeconds = 0 } },
        { ["--screenshot", "shot.png"], new HostOptions { ScreenshotPath = "shot.png" } },
        { ["--headless"], new HostOptions { Headless = true } },
        { ["--autoplay"], new HostOptions { Autoplay = true } },
        { ["--font", "my font.ttf"], new HostOptions { FontPath = "my font.ttf" } },
        { ["--help"], new HostOptions { ShowHelp = true } },
        { ["-h"], new HostOptions { ShowHelp = true } },
        { ["--quit-after", "1", "--quit-after", "4"], new HostOptions { QuitAfterSeconds = 4 } },
        {
            ["--headless", "--quit-after", "3", "--data-dir", "tmp", "--autoplay"],
            new HostOptions { Headless = true, QuitAfterSeconds = 3, DataDir = "tmp", Autoplay = true }
        },
    };

    [Theory]
    [MemberData(nameof(ValidCommandLines))]
    public void ReadsEachOption(string[] args, HostOptions expected)
    {
        Assert.Equal(expected, HostOptionsParser.Parse(args));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--quit-after")]
    [InlineData("--quit-after", "abc")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--quit-after", "NaN")]
    [InlineData("--quit-after", "Infinity")]
    [InlineData("--quit-after", "1,5")]
    [InlineData("--data-dir", "")]
    [InlineData("--font")]
    [InlineData("--headless=yes")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    public void ABadCommandLinePrintsTheUsageAndExitsWithCode2(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var exitCode = Program.Run(args, output, errors);

        Assert.Equal(Program.ExitUsage, exitCode);
        Assert.Contains("Usage: Sketchfall.Desktop [options]", errors.ToString());
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void HelpPrintsTheUsageAndExitsWithCode0()
    {
        var output = new StringWriter();

        var exitCode = Program.Run(["--help"], output, new StringWriter());

        Assert.Equal(Program.ExitOk, exitCode);
        foreach (var option in new[] { "--data-dir", "--quit-after", "--screenshot", "--headless", "--autoplay", "--font", "--help" })
            Assert.Contains(option, output.ToString());
    }

    [Theory]
    [InlineData(null, 100.0, false)]
    [InlineData(3.0, 2.9999, false)]
    [InlineData(3.0, 3.0, true)]
    [InlineData(0.0, 0.0, true)]
    public void QuitsOnceTheGameTimeIsReached(double? quitAfter, double gameSeconds, bool due)
    {
        Assert.Equal(due, new HostOptions { QuitAfterSeconds = quitAfter }.IsQuitDue(gameSeconds));
    }
}
