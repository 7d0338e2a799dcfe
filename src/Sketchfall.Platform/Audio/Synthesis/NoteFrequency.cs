/*
 * Turns a note name into a MIDI number and that into hertz. Malformed names throw FormatException
 * rather than yielding a default pitch.
 */
using System.Globalization;

namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>Equal-tempered pitch, A4 = 440 Hz. Names are a letter, optional '#' or 'b', and an octave: "C4", "F#5", "Bb3".</summary>
public static class NoteFrequency
{
    /// <summary>
    /// Twelve semitones double the frequency: 69 gives 440 Hz, 81 gives 880, and fractions fall
    /// between keys.
    /// </summary>
    public static float OfMidi(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    public static float Of(string noteName) => OfMidi(MidiOf(noteName));

    public static int MidiOf(string noteName)
    {
        if (noteName.Length < 2) throw new FormatException($"Not a note name: \"{noteName}\"");
        var semitone = char.ToUpperInvariant(noteName[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note name: \"{noteName}\""),
        };
        var octaveStart = 1;
        // An accidental may cross the octave: "Cb4" gives 60 - 1 = 59, the same as "B3".
        if (noteName[1] == '#') { semitone++; octaveStart = 2; }
        else if (noteName[1] == 'b') { semitone--; octaveStart = 2; }
        // The sign allows "C-1", which is 0; a missing octave, as in "C#", fails here.
        if (!int.TryParse(noteName.AsSpan(octaveStart), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"Not a note name: \"{noteName}\"");
        return (octave + 1) * 12 + semitone;
    }
}
