/*
 * Fills a journal far past a tiny size limit and checks that it rolls over into one older file,
 * keeping an unbroken run of the newest entries. Folder and MaxFileBytes are static, so the class
 * saves the limit and Dispose restores it.
 */
using System.Text.Json.Nodes;
using Sketchfall.Platform.Analytics;
using Sketchfall.Tests.Platform.Storage;
using Xunit;

namespace Sketchfall.Tests.Platform.Analytics;

public sealed class ServiceJournalTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly long defaultLimit = ServiceJournal.MaxFileBytes;

    [Fact]
    public void A_full_file_is_set_aside_once_so_the_latest_calls_stay_in_order_in_bounded_room()
    {
        ServiceJournal.Folder = temp.Path;
        ServiceJournal.MaxFileBytes = 400;
        var journal = new ServiceJournal("probe");

        for (var n = 0; n < 60; n++) journal.Write("call", ("n", n));

        Assert.Equal(new[] { "probe.1.jsonl", "probe.jsonl" }, Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order());
        var kept = Numbers("probe.1.jsonl").Concat(Numbers("probe.jsonl")).ToList();
        Assert.Equal(59, kept[^1]);
        // The oldest surviving number is not fixed, but from it to 59 there may be no gap, repeat
        // or swap, even across the two files.
        Assert.Equal(Enumerable.Range(kept[0], kept.Count), kept);
        Assert.True(new FileInfo(Path.Combine(temp.Path, "probe.1.jsonl")).Length < 2 * ServiceJournal.MaxFileBytes);
    }

    public void Dispose()
    {
        // The journal is pointed away from the temporary folder before that folder is deleted.
        ServiceJournal.Folder = null;
        ServiceJournal.MaxFileBytes = defaultLimit;
        temp.Dispose();
    }

    private IEnumerable<int> Numbers(string file) =>
        File.ReadAllLines(Path.Combine(temp.Path, file)).Select(line => (int)JsonNode.Parse(line)!["n"]!);
}
