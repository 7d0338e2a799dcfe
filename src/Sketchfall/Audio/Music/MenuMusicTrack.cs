/*
 * Renders pad, arpeggio, melody and bass as equally long loops in parallel tasks, then mixes and
 * masters them. The eight-chord phrase is played twice, and the melody's eight bars are placed
 * from bar index 8, so they accompany the second pass. Pad, arpeggio and melody share a reverb,
 * while the bass gets its own low-pass filter and is added dry.
 */
using Sketchfall.Audio.Instruments;
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Music;

/// <summary>
/// The calm menu loop: F major, 84 BPM, sixteen bars (about 46 s). Pad and music-box arpeggios alone for
/// eight bars, then a slow bell melody over the same progression; no drums.
/// </summary>
public static class MenuMusicTrack
{
    /// <summary>
    /// 84 BPM gives whole samples per beat only when the sample rate is a multiple of 7; otherwise
    /// MusicLoop throws.
    /// </summary>
    private const int Tempo = 84;
    private const int BeatsPerBar = 4;
    private const double Eighth = 0.5;

    /// <summary>
    /// Each chord here needs four voices: the arpeggio template uses "4", which reads Voicing[3]
    /// and would throw on a three-note chord.
    /// </summary>
    private static readonly Chord Fmaj7 = new(["F3", "A3", "C4", "E4"], "F2", "C3");
    private static readonly Chord Am7 = new(["E3", "G3", "A3", "C4"], "A2", "E2");
    private static readonly Chord Bbmaj7 = new(["F3", "Bb3", "D4", "A4"], "Bb2", "F2");
    private static readonly Chord C = new(["E3", "G3", "C4", "E4"], "C3", "G2");
    private static readonly Chord Dm7 = new(["F3", "A3", "C4", "D4"], "D3", "A2");
    private static readonly Chord Gm7 = new(["F3", "G3", "Bb3", "D4"], "G2", "D3");

    private static readonly Chord[] Phrase = [Fmaj7, Am7, Bbmaj7, C, Dm7, Am7, Gm7, C];

    private static readonly string[] Melody =
    [
        "A5 - - - G5 - F5 -",
        "E5 - - - - - C5 -",
        "D5 - - - F5 - A5 -",
        "G5 - - - - - - -",
        "F5 - - - E5 - D5 -",
        "C5 - - - E5 - A5 -",
        "Bb5 - - - A5 - G5 -",
        "E5 - - - - - . .",
    ];

    private static int Bars => 2 * Phrase.Length;

    private static int SamplesPerBeat => AudioFormat.SampleRate * 60 / Tempo;

    private const string PadRhythm = "c - - - - - - -";
    /// <summary>
    /// On Fmaj7 this gives "F3 A3 C4 E4 . C4 A3 .", which the 12-semitone transposition then plays
    /// an octave higher, from F4.
    /// </summary>
    private const string ArpeggioRhythm = "1 2 3 4 . 3 2 .";
    private const string BassRhythm = "R - - - 5 - - -";

    public static float[] Render()
    {
        const int rate = AudioFormat.SampleRate;
        var progression = Phrase.Concat(Phrase).ToArray();
        var stems = ParallelStems.Render(
            () => Render(new SoftPad(), 0, progression.Select(c => c.Expand(PadRhythm)), 0.22f),
            () => Filters.ApplyToLoop(
                Render(new MusicBox(), 0, progression.Select(c => c.Expand(ArpeggioRhythm)), 0.22f, transposeSemitones: 12),
                new FeedbackDelay(SamplesPerBeat * 3 / 2, 0.3f, 0.25f, 2000f, rate)),
            () => Render(new Bell(2.4f), Phrase.Length, Melody, 0.3f),
            () => Filters.ApplyToLoop(
                Render(new PluckBass(), 0, progression.Select(c => c.Expand(BassRhythm)), 0.35f),
                new BiquadFilter(FilterType.LowPass, 600f, 0.707f, rate)));
        var (pad, arpeggio, melody, bass) = (stems[0], stems[1], stems[2], stems[3]);

        var roomed = Filters.ApplyToLoop(Signal.Sum(pad, arpeggio, melody), new RoomReverb(0.8f, 0.35f, rate));
        return LoopMastering.Master(Signal.Sum(roomed, bass));
    }

    private static float[] Render(IInstrument instrument, int firstBar, IEnumerable<string> barPatterns, float gain, int transposeSemitones = 0)
    {
        // Each call gets its own loop, so parallel stems never write to the same buffer. It is
        // full length even for the melody, whose first half stays silent apart from any tail that
        // wraps round.
        var stem = new MusicLoop(Tempo, BeatsPerBar, Bars);
        stem.AddBars(instrument, firstBar, barPatterns, Eighth, gain, transposeSemitones);
        return stem.Samples;
    }
}
