/*
 * Checks that note names turn into equal-tempered frequencies around A4 = 440 Hz, and that
 * malformed names throw. Sharps and flats meet at the same pitch, as A#3 and Bb3 do, and a leading
 * lower-case b is the note B, not a flat.
 */
using Sketchfall.Platform.Audio.Synthesis;
using Xunit;

namespace Sketchfall.Tests.Platform.Audio.Synthesis;

public sealed class NoteFrequencyTests
{
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("A#3", 233.082f)]
    [InlineData("Bb3", 233.082f)]
    [InlineData("C-1", 8.176f)]
    [InlineData("b5", 987.767f)]
    public void NamesGiveEqualTemperedFrequencies(string name, float hertz) =>
        Assert.Equal(hertz, NoteFrequency.Of(name), 2);

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    public void MalformedNamesAreRefused(string name) =>
        Assert.Throws<FormatException>(() => NoteFrequency.MidiOf(name));
}
