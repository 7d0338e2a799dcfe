/*
 * Checks the ads during headless play, mainly by reading log lines. The first test runs the game
 * inside the test process and measures when interstitials appear and close; the other two start
 * the real executable and look through its output and data folder. Where a test expects something
 * to be absent, it first checks that play got far enough for it to have appeared.
 */
using System.Globalization;
using Sketchfall.Boot;
using Sketchfall.Desktop;
using Sketchfall.Tests.Monetisation;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>A headless bot run: the ads keep their pace on frames, and the bot closes each one as a player would.</summary>
public sealed class HeadlessAdsTests
{
    [Fact]
    public void Headless_autoplay_sees_paced_interstitials_from_the_third_level_on_closes_each_at_its_button_and_keeps_playing()
    {
        using var game = new AdGame(settings: new GameSettings { Autoplay = true });

        HeadlessRunner.Run(game.Game.App, new HostOptions { Headless = true, Autoplay = true, QuitAfterSeconds = 150 }, null);

        var lines = game.Messages.ToList();
        // Each line keeps its index, because the checks below read the line just before an
        // interstitial and those after it.
        var shown = lines.Select((line, i) => (line, i)).Where(x => x.line.StartsWith("[Ads] showing an interstitial on level", StringComparison.Ordinal)).ToList();
        Assert.True(shown.Count >= 2, $"{shown.Count} interstitials in 150 s of play");
        // Level numbers start at 0, so 2 is the third level.
        Assert.All(shown, x => Assert.True(int.Parse(x.line["[Ads] showing an interstitial on level".Length..], CultureInfo.InvariantCulture) >= 2, x.line));
        // The elapsed seconds logged just before each interstitial: at least the pause, counted in frames.
        var elapsed = shown.Skip(1).Select(x => double.Parse(lines[x.i - 1], CultureInfo.InvariantCulture)).ToList();
        // The first interstitial is left out, as none came before it to measure from. The line
        // directly before each of the others must be a bare number, or Parse throws.
        Assert.All(elapsed, seconds => Assert.InRange(seconds, 40, 60));
        var closes = lines.Where(l => l.StartsWith("[Ads] interstitial closed after ", StringComparison.Ordinal)).ToList();
        Assert.Equal(shown.Count, closes.Count);
        // Split on spaces, the words are "[Ads]", "interstitial", "closed", "after" and then the
        // seconds, at index 4.
        Assert.All(closes, l => Assert.InRange(double.Parse(l.Split(' ')[4], CultureInfo.InvariantCulture), 2.0, 2.5));
        // A win logged after the last interstitial shows that the bot did not get stuck behind it.
        Assert.Contains(lines.Skip(shown[^1].i), l => l.StartsWith("[Autoplay] level", StringComparison.Ordinal) && l.Contains(": won,"));
    }

    [Fact]
    public void The_account_keys_given_in_the_environment_are_written_nowhere()
    {
        using var temp = new TempFolder();
        var dataDir = temp.File("data");
        // 5 + 81 = 86 characters, distinctive enough that a match below means the key was written
        // out.
        var sdkKey = "Zq9-_" + new string('x', 81);
        var environment = new Dictionary<string, string>
        {
            ["SKETCHFALL_AD_SDK_KEY"] = sdkKey,
            ["SKETCHFALL_AD_INTERSTITIAL_ID"] = "0123456789abcdef",
            ["SKETCHFALL_AD_BANNER_ID"] = "fedcba9876543210",
            ["SKETCHFALL_AD_REWARDED_ID"] = "00aa11bb22cc33dd",
        };

        var run = DesktopProcess.Run(["--headless", "--autoplay", "--quit-after", "40", "--data-dir", dataDir], TimeSpan.FromSeconds(90), environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The ads must really have run with these keys, or finding no key would prove nothing.
        Assert.Contains("[Ads] showing an interstitial on level2", File.ReadAllText(Path.Combine(dataDir, "sketchfall.log")));
        Assert.DoesNotContain(sdkKey, run.Output + run.Errors);
        Assert.All(Directory.EnumerateFiles(dataDir, "*", SearchOption.AllDirectories), file => Assert.DoesNotContain(sdkKey, File.ReadAllText(file)));
    }

    [Fact]
    public void Offline_the_ad_service_never_starts()
    {
        using var temp = new TempFolder();
        var dataDir = temp.File("data");

        var run = DesktopProcess.Run(["--headless", "--autoplay", "--offline", "--quit-after", "40", "--data-dir", dataDir], TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllText(Path.Combine(dataDir, "sketchfall.log"));
        // The test above sees an interstitial on level2, so a run that wins this level has passed
        // the point where ads would have started.
        Assert.Contains("[Autoplay] level2: won", log);
        Assert.DoesNotContain("[Ads] ad service initialised", log);
        Assert.DoesNotContain("[Ads] interstitial on screen", log);
    }
}
