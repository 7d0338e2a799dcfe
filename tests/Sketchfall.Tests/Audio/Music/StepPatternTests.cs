/*
 * Pins down the text notation for music: how a pattern string becomes timed notes, and how a chord
 * fills in a rhythm template to give such a string.
 */
using Sketchfall.Audio.Music;
using Sketchfall.Platform.Audio.Synthesis;
using Xunit;

namespace Sketchfall.Tests.Audio.Music;

public sealed class StepPatternTests
{
    [Fact]
    public void NotesHoldsRestsChordsAndHitsBecomeTimedEntries()
    {
        var notes = StepPattern.Parse("E5 - . C4+E4 x X -");

        // Each token takes one step and "-" lengthens the entry before it: E5 at 0 holds through
        // 1, step 2 rests, the chord is at 3, x at 4, and X at 5 holds through 6.
        Assert.Equal([(0, 2), (3, 1), (4, 1), (5, 2)], notes.Select(n => (n.Step, n.Steps)));
        Assert.Equal(NoteFrequency.Of("E5"), Assert.Single(notes[0].Frequencies));
        Assert.Equal([NoteFrequency.Of("C4"), NoteFrequency.Of("E4")], notes[1].Frequencies);
        Assert.True(notes[3].Velocity > notes[2].Velocity, "an accented hit is louder");
    }

    [Fact]
    public void TransposingShiftsEveryNote()
    {
        var note = Assert.Single(StepPattern.Parse("A4", transposeSemitones: 12));

        // Twelve semitones double the frequency: 440 Hz becomes 880 Hz.
        Assert.Equal(880f, note.Frequencies[0], 2);
    }

    /// <summary>
    /// A hold needs a sounding entry right before it, so it may neither open a pattern nor follow a
    /// rest; Q9 names no note.
    /// </summary>
    [Theory]
    [InlineData("- E5")]
    [InlineData("E5 . -")]
    [InlineData("E5 Q9")]
    public void MalformedPatternsAreRefused(string pattern) =>
        Assert.Throws<FormatException>(() => StepPattern.Parse(pattern));

    [Fact]
    public void AChordFillsARhythmTemplate()
    {
        var chord = new Chord(["C4", "E4", "G4"], "C3", "G2");

        // Here c gives the whole chord, R the first bass note C3, 5 the second one G2, and 2 the
        // chord's second tone E4; rests, holds and hits pass through unchanged.
        Assert.Equal(". C4+E4+G4 C3 G2 E4 - x", chord.Expand(". c R 5 2 - x"));
    }
}
