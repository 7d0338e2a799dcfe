/*
 * Mixes mallet and bell notes into one buffer at fixed times, then adds reverb and a closing fade
 * over the whole mix.
 */
using Sketchfall.Audio.Instruments;
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Sounds;

/// <summary>"level completed2": a quick rising C-major arpeggio landing on a ringing chord, with a twinkle on top.</summary>
public static class LevelCompletedJingle
{
    private const float Length = 2.4f;

    public static float[] Render()
    {
        const int rate = AudioFormat.SampleRate;
        var mallet = new Mallet();
        var bell = new Bell(1.6f);
        var output = new float[Signal.SampleCount(Length, rate)];
        // Each note is asked for the same 0.1 s at full velocity, so only the gain sets its weight
        // in the mix.
        void Add(IInstrument instrument, string note, float at, float gain) =>
            Signal.AddInto(output, instrument.Play(NoteFrequency.Of(note), 0.1f, 1f), Signal.SampleCount(at, rate), gain);

        string[] run = ["C5", "E5", "G5"];
        for (var i = 0; i < run.Length; i++)
        {
            // The run lands at 0, 0.09 and 0.18 s, ahead of the chord at 0.3 s.
            Add(mallet, run[i], i * 0.09f, 0.5f);
            Add(bell, run[i], i * 0.09f, 0.15f);
        }
        foreach (var note in new[] { "C5", "E5", "G5", "C6" }) Add(mallet, note, 0.3f, 0.3f);
        foreach (var note in new[] { "C6", "E6", "G6" }) Add(bell, note, 0.3f, 0.22f);
        Add(bell, "G6", 0.52f, 0.12f);
        Add(bell, "C7", 0.62f, 0.1f);

        var roomed = Filters.Apply(output, new RoomReverb(0.6f, 0.3f, rate));
        // Holds full level for 2 s, then fades over the last 0.4 s so the reverb ends in silence.
        return Signal.Multiply(roomed, new Adsr(0f, 0f, 1f, 0.4f).Render(Length - 0.4f, rate));
    }
}
