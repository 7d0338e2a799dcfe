using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Music;

/// <summary>
/// A tracker-style line of steps separated by spaces, so a bar of music reads at a glance:
/// a note name ("E5"), a chord of names joined by '+' ("C4+E4+G4"), "x" a hit and "X" an accented hit
/// (for drums, which ignore pitch), "-" holds the previous entry one step longer, "." is a rest.
/// </summary>
public static class StepPattern
{
    private const float NoteVelocity = 0.8f;
    private const float HitVelocity = 0.7f;
    private const float AccentVelocity = 1f;

    public static IReadOnlyList<PatternNote> Parse(string pattern, int transposeSemitones = 0)
    {
        var notes = new List<PatternNote>();
        var tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var step = 0; step < tokens.Length; step++)
        {
            var token = tokens[step];
            switch (token)
            {
                case ".":
                    continue;
                case "-":
                    if (notes.Count == 0 || notes[^1].Step + notes[^1].Steps != step)
                        throw new FormatException($"\"-\" at step {step} holds nothing in \"{pattern}\"");
                    notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
                    continue;
                case "x":
                    notes.Add(new PatternNote(step, 1, [0f], HitVelocity));
                    continue;
                case "X":
                    notes.Add(new PatternNote(step, 1, [0f], AccentVelocity));
                    continue;
                default:
                    var frequencies = token.Split('+')
                        .Select(name => NoteFrequency.OfMidi(NoteFrequency.MidiOf(name) + transposeSemitones))
                        .ToList();
                    notes.Add(new PatternNote(step, 1, frequencies, NoteVelocity));
                    continue;
            }
        }
        return notes;
    }
}
