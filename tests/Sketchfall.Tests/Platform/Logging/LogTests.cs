/*
 * Checks that one call to Log gives each registered sink the same text, and what the file sink
 * puts in front of it. The sinks are registered with the static Log for the length of one test.
 */
using Sketchfall.Platform.Logging;
using Sketchfall.Tests.Platform.Storage;
using Xunit;

namespace Sketchfall.Tests.Platform.Logging;

public sealed class LogTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink memory = new();
    private readonly FileLogSink file;

    public LogTests()
    {
        file = new FileLogSink(Path.Combine(folder.Path, "game.log"));
        Log.AddSink(memory);
        Log.AddSink(file);
    }

    public void Dispose()
    {
        // Both sinks leave the static Log before the file is closed, so no later line can be sent
        // to a closed sink.
        Log.RemoveSink(memory);
        Log.RemoveSink(file);
        file.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void An_interpolated_line_reaches_every_sink_as_the_same_string_would()
    {
        var length = 12.345678f;
        var name = "Level #100 ✓";
        var tail = new string('x', 600);

        // The long line outgrows the reused buffer; the short one after it must not see what was left in it.
        Log.Info($"Line length = {length}");
        // The name has 12 characters and is padded to 14, hence the two spaces before the first
        // bar.
        Log.Info($"{name,-14}|{0.5:0.00}|{-3}|{tail}");
        Log.Info($"Line length = {0f}");

        string[] expected =
        [
            "Line length = " + length.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "Level #100 ✓  |0.50|-3|" + tail,
            "Line length = 0",
        ];
        Assert.Equal(expected, memory.Messages);
        // Closed before reading so that all lines are on disk. The test's own Dispose closes it
        // again, so the sink must accept a second call.
        file.Dispose();
        var written = File.ReadAllLines(file.Path);
        // The stamp takes 23 characters and a space, so the text starts at index 24.
        Assert.Equal(expected, written.Select(line => line[24..]));
        Assert.All(written, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ", line));
    }

    [Fact]
    public void A_prefixed_line_keeps_its_prefix_in_the_file()
    {
        // Goes straight to the sink, past Log. An error line carries its level after the stamp,
        // unlike the info lines above.
        file.Write(LogLevel.Error, "boom".AsSpan());
        file.Dispose();

        Assert.EndsWith(" [error] boom", Assert.Single(File.ReadAllLines(file.Path)));
    }
}
