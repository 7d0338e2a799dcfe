/*
 * Runs FileLogSink against real files and checks that a failing disk never reaches the caller and
 * that rotation loses no line between the kept files. Notices are collected in a list, so a test
 * can tell a reported failure from silence.
 */
using Sketchfall.Platform.Logging;
using Sketchfall.Tests.Platform.Storage;
using Xunit;

namespace Sketchfall.Tests.Platform.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> notices = new();

    public void Dispose() => folder.Dispose();

    private string LogPath => Path.Combine(folder.Path, "game.log");

    [Fact]
    public void A_log_on_a_full_disk_drops_its_lines_after_one_notice_and_never_throws()
    {
        // Every write to /dev/full fails as a full disk does.
        using var sink = new FileLogSink("/dev/full", notice: notices.Add);

        for (var i = 0; i < 5; i++) sink.Write(LogLevel.Error, "line " + i);

        var notice = Assert.Single(notices);
        Assert.Contains("'/dev/full'", notice);
        Assert.Contains("No space left on device", notice);
    }

    [Fact]
    public void Passing_the_limit_rotates_the_log_and_keeps_the_two_before_it()
    {
        using (var sink = new FileLogSink(LogPath, rotateBytes: 300, notice: notices.Add))
        {
            // A line is 24 characters of time stamp, 48 of text and a line end, 73 bytes, so the
            // fifth takes a file to 365 and past the limit of 300.
            for (var i = 0; i < 40; i++) sink.Write(LogLevel.Info, $"line {i:D2} " + new string('x', 40));
        }

        var files = new[] { LogPath + ".2", LogPath + ".1", LogPath }.Select(File.ReadAllLines).ToList();
        Assert.False(File.Exists(LogPath + ".3"));
        // Only the two closed files are measured, since the current one may still be short.
        Assert.All(files.Take(2), lines => Assert.InRange(string.Join('\n', lines).Length, 300, 400));
        // Oldest to newest with nothing lost between them: the kept lines are the latest, in order.
        var numbers = files.SelectMany(lines => lines).Select(line => int.Parse(line.Split(' ')[3])).ToList();
        // Only the oldest lines may be missing: if 15 were kept, they must be 25 to 39.
        Assert.Equal(Enumerable.Range(40 - numbers.Count, numbers.Count), numbers);
        Assert.Empty(notices);
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void At_start_a_log_past_the_limit_is_rotated_and_a_smaller_one_goes_on(int existingBytes, bool rotated)
    {
        // The line end counts as one byte, so the file has exactly existingBytes. A log of exactly
        // 300 already rotates, leaving a new, empty file in its place.
        File.WriteAllText(LogPath, new string('o', existingBytes - 1) + "\n");

        new FileLogSink(LogPath, rotateBytes: 300, notice: notices.Add).Dispose();

        Assert.Equal(rotated, File.Exists(LogPath + ".1"));
        Assert.Equal(rotated ? 0 : existingBytes, new FileInfo(LogPath).Length);
    }
}
