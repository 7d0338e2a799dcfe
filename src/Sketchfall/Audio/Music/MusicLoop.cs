using Sketchfall.Audio.Instruments;
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Music;

/// <summary>
/// One stem of a looping piece, a whole number of bars long. Notes are written with their tails wrapping
/// round to the start, so the loop repeats sample-exactly with no seam. The tempo must divide the
/// sample rate into whole samples per beat, so every bar lands on an exact sample.
/// </summary>
public sealed class MusicLoop
{
    public MusicLoop(int beatsPerMinute, int beatsPerBar, int bars)
    {
        const int rate = AudioFormat.SampleRate;
        if (rate * 60 % beatsPerMinute != 0)
            throw new ArgumentException($"{beatsPerMinute} BPM does not give a whole number of samples per beat.", nameof(beatsPerMinute));
        SamplesPerBeat = rate * 60 / beatsPerMinute;
        BeatsPerBar = beatsPerBar;
        Samples = new float[SamplesPerBeat * beatsPerBar * bars];
    }

    public int SamplesPerBeat { get; }

    public int BeatsPerBar { get; }

    public float[] Samples { get; }

    /// <summary>Writes one pattern per bar, starting at <paramref name="firstBar"/> (0-based).</summary>
    public void AddBars(IInstrument instrument, int firstBar, IEnumerable<string> barPatterns, double stepBeats, float gain, int transposeSemitones = 0)
    {
        var bar = firstBar;
        foreach (var pattern in barPatterns)
        {
            AddPattern(instrument, pattern, bar * BeatsPerBar, stepBeats, gain, transposeSemitones);
            bar++;
        }
    }

    public void AddPattern(IInstrument instrument, string pattern, double startBeat, double stepBeats, float gain, int transposeSemitones = 0)
    {
        var secondsPerBeat = (double)SamplesPerBeat / AudioFormat.SampleRate;
        foreach (var note in StepPattern.Parse(pattern, transposeSemitones))
        {
            var offset = (int)Math.Round((startBeat + note.Step * stepBeats) * SamplesPerBeat);
            var seconds = (float)(note.Steps * stepBeats * secondsPerBeat);
            foreach (var frequency in note.Frequencies)
                Signal.AddIntoLoop(Samples, instrument.Play(frequency, seconds, note.Velocity), offset, gain);
        }
    }
}
