/*
 * Runs the executable headless in its own process with a temporary data folder, then reads the
 * journal files it leaves under analytics/, one per service. The first test fixes the order of the
 * opening calls for an autoplayed win of level 0. The second passes a Tenjin key through the
 * environment and checks that it switches the mode to live while the key itself shows up neither
 * in the output nor in any file of the data folder.
 */
using Sketchfall.Tests.Monetisation;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>The executable keeps each analytics service's calls in the data folder's analytics/ files.</summary>
public sealed class AnalyticsFilesTests
{
    [Fact]
    public void A_first_run_that_wins_level_0_leaves_each_services_calls_in_its_own_file()
    {
        using var temp = new TempFolder();
        var dataDir = temp.File("data");

        // Autoplay has to finish level 0 and start level 1 within the run, because the expected
        // lines below include both.
        var run = DesktopProcess.Run(["--headless", "--autoplay", "--quit-after", "20", "--data-dir", dataDir], TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, run.ToString());
        var folder = Path.Combine(dataDir, "analytics");
        // Only the first five calls are compared, in order, so whatever the rest of the run adds
        // does not matter.
        Assert.Equal(new[]
        {
            """{"call":"initialize"}""",
            """{"call":"design","eventId":"FirstLaunch"}""",
            """{"call":"progression","status":"Start","progression01":"level0"}""",
            """{"call":"progression","status":"Complete","progression01":"level0","score":3}""",
            """{"call":"progression","status":"Start","progression01":"level1"}""",
        }, ServiceJournalFiles.Read(Path.Combine(folder, "gameanalytics.jsonl")).Take(5));
        // The progress record is first read before the SDK is ready: that event is kept, only a level start would be dropped.
        Assert.Equal(new[]
        {
            """{"call":"init"}""",
            """{"call":"logAppEvent","eventName":"FirstLaunch"}""",
            """{"call":"activateApp"}""",
            """{"call":"logAppEvent","eventName":"StartLevel","parameters":{"Level":"level0"}}""",
            """{"call":"logAppEvent","eventName":"CompleteLevel","parameters":{"Level":"level0","Stars count":3}}""",
        }, ServiceJournalFiles.Read(Path.Combine(folder, "facebook.jsonl")).Take(5));
        // This file is compared whole: one connect call and nothing more, in test mode because
        // this run passes no key.
        Assert.Equal(new[] { """{"call":"connect","appStoreType":"GooglePlay","mode":"test"}""" },
            ServiceJournalFiles.Read(Path.Combine(folder, "tenjin.jsonl")));
    }

    [Fact]
    public void A_tenjin_key_from_the_environment_connects_live_and_is_written_nowhere_in_the_data_folder()
    {
        const string key = "Q4W8E2R6T0Y3U7I1O5P9A2S6D0F4G8H3";
        using var temp = new TempFolder();
        var dataDir = temp.File("data");

        var run = DesktopProcess.Run(["--headless", "--quit-after", "3", "--data-dir", dataDir], TimeSpan.FromSeconds(60),
            new Dictionary<string, string> { ["SKETCHFALL_TENJIN_API_KEY"] = key });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(new[] { """{"call":"connect","appStoreType":"GooglePlay","mode":"live"}""" },
            ServiceJournalFiles.Read(Path.Combine(dataDir, "analytics", "tenjin.jsonl")));
        // Joins both streams, so a key echoed in an error message would fail as well.
        Assert.DoesNotContain(key, run.Output + run.Errors);
        // Goes through subfolders too, so the journals, the progress record and whatever else the
        // run saved are all searched.
        foreach (var file in Directory.EnumerateFiles(dataDir, "*", SearchOption.AllDirectories))
        {
            Assert.False(File.ReadAllText(file).Contains(key, StringComparison.Ordinal), $"The key is in {file}");
        }
    }
}
