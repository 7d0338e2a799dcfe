/*
 * Checks the pointer recording used for replays: samples are added by frame, only changes are
 * stored, and At answers for any frame with the latest change before or on it. The JSON form must
 * give back the same floats, and text that is not a recording must be refused with a message
 * naming the problem.
 */
using System.Numerics;
using Sketchfall.Debug;
using Xunit;

namespace Sketchfall.Tests.Debug;

public sealed class PointerRecordingTests
{
    private static PointerSample Held(float x, float y) => new(new Vector2(x, y), Held: true);

    [Fact]
    public void Keeps_only_changes_and_answers_every_frame_with_the_latest_one()
    {
        var recording = new PointerRecording(4);
        recording.Add(2, Held(1, 1));
        // Equal to the sample of frame 2, so it is not stored: four calls to Add leave a count of
        // 3.
        recording.Add(3, Held(1, 1));
        recording.Add(5, Held(0.1f, -7.333333f));
        recording.Add(9, new PointerSample(new Vector2(0.1f, -7.333333f), Held: false));

        Assert.Equal(3, recording.Count);
        Assert.Equal(9, recording.LastFrame);
        // Frames 0 and 1 come before the first sample and give null, frames 2 to 4 repeat the
        // sample of frame 2, and frame 5 has its own.
        Assert.Equal([null, null, Held(1, 1), Held(1, 1), Held(1, 1), Held(0.1f, -7.333333f)], Enumerable.Range(0, 6).Select(recording.At));
        Assert.False(recording.At(1000)!.Value.Held);
        Assert.Throws<ArgumentException>(() => recording.Add(9, Held(2, 2)));
    }

    [Fact]
    public void Reads_back_its_own_file_bit_for_bit()
    {
        var recording = new PointerRecording(12);
        recording.Add(0, Held(-2.2f, 7.6f));
        recording.Add(1, Held(MathF.PI, -1e-7f));
        recording.Add(40, new PointerSample(new Vector2(MathF.PI, -1e-7f), Held: false));

        var again = PointerRecording.Parse(recording.ToJson());

        Assert.Equal(12, again.Level);
        // Frames 0 to 41 run one past the last change at 40, so the held-over answer is compared
        // too.
        Assert.Equal(Enumerable.Range(0, 42).Select(recording.At), Enumerable.Range(0, 42).Select(again.At));
        Assert.Equal(recording.ToJson(), again.ToJson());
        Assert.Equal(-1, PointerRecording.Parse(new PointerRecording(0).ToJson()).LastFrame);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("[]", "")]
    [InlineData("""{"frames":[]}""", "level")]
    [InlineData("""{"level":0}""", "frames")]
    [InlineData("""{"level":-1,"frames":[]}""", "0 or more")]
    [InlineData("""{"level":0,"frames":[null]}""", "null entry")]
    [InlineData("""{"level":0,"frames":[{"frame":3,"x":0,"y":0,"held":true},{"frame":3,"x":1,"y":0,"held":true}]}""", "after frame 3")]
    [InlineData("""{"level":0,"frames":[{"frame":0,"x":0,"held":true}]}""", "y")]
    [InlineData("""{"level":0,"frames":[{"frame":0,"x":"1","y":0,"held":true}]}""", "")]
    public void Refuses_what_is_not_a_recording_and_says_what_is_wrong(string json, string message)
    {
        // Throws accepts exactly FormatException, so a JSON parser's own exception must not escape
        // Parse.
        var error = Assert.Throws<FormatException>(() => PointerRecording.Parse(json));
        Assert.Contains(message, error.Message);
    }
}
