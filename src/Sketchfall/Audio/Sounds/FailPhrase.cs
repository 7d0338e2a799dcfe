/*
 * Places four horn notes at fixed times in one buffer, adds reverb, then fades the end.
 */
using Sketchfall.Audio.Instruments;
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Sounds;

/// <summary>"FailMusic": a muted horn sighing down by semitones, the last note drooping with vibrato. Sad, but kind.</summary>
public static class FailPhrase
{
    private const float Length = 2.9f;
    /// <summary>
    /// The first three are held 0.34 s but start 0.42 s apart, leaving 0.08 s between them.
    /// </summary>
    private static readonly (string Note, float At, float Held, float Velocity)[] Notes =
        [("G4", 0f, 0.34f, 0.9f), ("F#4", 0.42f, 0.34f, 0.85f), ("F4", 0.84f, 0.34f, 0.8f), ("E4", 1.26f, 1.2f, 0.9f)];

    public static float[] Render()
    {
        const int rate = AudioFormat.SampleRate;
        var horn = new MutedHorn();
        var output = new float[Signal.SampleCount(Length, rate)];
        foreach (var (note, at, held, velocity) in Notes)
            Signal.AddInto(output, horn.Play(NoteFrequency.Of(note), held, velocity), Signal.SampleCount(at, rate));

        var roomed = Filters.Apply(output, new RoomReverb(0.5f, 0.25f, rate));
        // Full level until 2.4 s, then a 0.5 s fade to the buffer's end, so the reverb isn't cut
        // off abruptly.
        return Signal.Multiply(roomed, new Adsr(0f, 0f, 1f, 0.5f).Render(Length - 0.5f, rate));
    }
}
