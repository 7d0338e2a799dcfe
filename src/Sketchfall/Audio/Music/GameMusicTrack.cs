/*
 * Renders the stems of a looping piece in parallel tasks and mixes them into one sample array.
 * Chord and bass bars come from expanding a rhythm template against each chord of the progression,
 * while the drums repeat fixed patterns. Every stem is a MusicLoop of the same length, which lets
 * them be summed sample for sample. Lead, chords and percussion go through a shared reverb; bass
 * and kick join after it, just before mastering.
 */
using Sketchfall.Audio.Instruments;
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Music;

/// <summary>
/// The in-level tune: C major, 120 BPM, sixteen bars (32 s) looping. A marimba melody over off-beat
/// chord plucks, a bouncing bass and a light kit, so it stays cheerful without pulling focus from the puzzle.
/// </summary>
public static class GameMusicTrack
{
    private const int Tempo = 120;
    private const int BeatsPerBar = 4;
    private const double Eighth = 0.5;

    private static readonly Chord C = new(["C4", "E4", "G4"], "C3", "G2");
    private static readonly Chord G = new(["B3", "D4", "G4"], "G2", "D3");
    private static readonly Chord Am = new(["C4", "E4", "A4"], "A2", "E3");
    private static readonly Chord F = new(["C4", "F4", "A4"], "F2", "C3");
    private static readonly Chord Em = new(["B3", "E4", "G4"], "E2", "B2");
    private static readonly Chord Dm = new(["D4", "F4", "A4"], "D3", "A2");
    private static readonly Chord G7 = new(["B3", "D4", "F4"], "G2", "D3");

    // Verse, then a lift through the relative minor that turns back home on G7.
    private static readonly Chord[] Progression = [C, G, Am, F, C, G, F, G, F, G, Em, Am, Dm, G, C, G7];

    /// <summary>
    /// One string per bar, eight eighth-note steps each, lined up with Progression. Each bar is
    /// parsed on its own, so a bar can't open with "-" to hold a note over from the bar before:
    /// that throws a FormatException.
    /// </summary>
    private static readonly string[] Melody =
    [
        "E5 - G5 - A5 G5 E5 -",
        "D5 - G5 - B5 - A5 G5",
        "C6 - B5 A5 E5 - - -",
        "F5 - A5 - G5 F5 E5 D5",
        "E5 - G5 - C6 - G5 -",
        "B5 - D6 - C6 B5 A5 G5",
        "A5 - F5 - C6 - A5 -",
        "G5 - - - D5 - . .",
        "C5 - F5 - A5 - G5 F5",
        "D5 - G5 - B5 - A5 G5",
        "E5 - G5 - B5 - G5 E5",
        "A5 - - - C6 - B5 A5",
        "F5 - A5 - D6 - C6 A5",
        "B5 - G5 - D5 - G5 B5",
        "C6 - - - G5 - E5 -",
        "F5 - D5 - B4 - D5 .",
    ];

    private static int Bars => Progression.Length;

    /// <summary>
    /// Must agree with MusicLoop's own figure, or the echo drifts off the beat. At 120 BPM a beat
    /// is half the sample rate.
    /// </summary>
    private static int SamplesPerBeat => AudioFormat.SampleRate * 60 / Tempo;

    private const string ChordRhythm = ". c . c . c . c";
    /// <summary>
    /// For the C chord this expands to "C3 - . C3 G2 - . C3".
    /// </summary>
    private const string BassRhythm = "R - . R 5 - . R";
    private const string KickBeat = "X . . . X . . .";
    /// <summary>
    /// The extra hit on step 6 falls on beat four. It plays where b % 8 == 7, so in the 8th and
    /// 16th bars.
    /// </summary>
    private const string KickTurnaround = "X . . . X . X .";
    private const string ClapBeat = ". . x . . . x .";
    private const string ShakerBeat = "x X x X x X x X";

    public static float[] Render()
    {
        const int rate = AudioFormat.SampleRate;
        // Results come back in argument order, whichever task ends first, so the indexes read
        // below must follow this list. The lead's echo is three quarters of a beat, 0.375 s.
        var stems = ParallelStems.Render(
            () => Filters.ApplyToLoop(Lead(), new FeedbackDelay(SamplesPerBeat * 3 / 4, 0.28f, 0.22f, 2500f, rate)),
            () => Render(new ChordPluck(), Progression.Select(c => c.Expand(ChordRhythm)), 0.2f),
            () => Render(new PluckBass(), Progression.Select(c => c.Expand(BassRhythm)), 0.5f),
            () => Render(new Kick(), Enumerable.Range(0, Bars).Select(b => b % 8 == 7 ? KickTurnaround : KickBeat), 0.65f),
            Percussion);
        var (lead, chords, bass, kick, percussion) = (stems[0], stems[1], stems[2], stems[3], stems[4]);

        var roomed = Filters.ApplyToLoop(Signal.Sum(lead, chords, percussion), new RoomReverb(0.45f, 0.22f, rate));
        return LoopMastering.Master(Signal.Sum(roomed, bass, kick));
    }

    private static float[] Lead()
    {
        var lead = NewStem();
        lead.AddBars(new Mallet(), 0, Melody, Eighth, 0.55f);
        // A bell doubles the melody through the two closing phrases for a little lift.
        foreach (var first in new[] { 4, 12 }) lead.AddBars(new Bell(0.9f), first, Melody.Skip(first).Take(4), Eighth, 0.12f);
        return lead.Samples;
    }

    private static float[] Percussion()
    {
        var percussion = NewStem();
        percussion.AddBars(new Snap(), 0, Enumerable.Repeat(ClapBeat, Bars), Eighth, 0.16f);
        percussion.AddBars(new Shaker(), 0, Enumerable.Repeat(ShakerBeat, Bars), Eighth, 0.07f);
        return percussion.Samples;
    }

    private static float[] Render(IInstrument instrument, IEnumerable<string> barPatterns, float gain)
    {
        var stem = NewStem();
        stem.AddBars(instrument, 0, barPatterns, Eighth, gain);
        return stem.Samples;
    }

    private static MusicLoop NewStem() => new(Tempo, BeatsPerBar, Bars);
}
