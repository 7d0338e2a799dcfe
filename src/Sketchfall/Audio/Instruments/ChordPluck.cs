/*
 * Layers two oscillators, dulls them with a low-pass filter, then applies the envelope and
 * velocity.
 */
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Instruments;

/// <summary>A short, soft pluck for off-beat chords: mostly triangle, a touch of square for bite.</summary>
public sealed class ChordPluck : IInstrument
{
    /// <summary>
    /// The sustain level is zero, so a note held beyond 0.283 s has already died away.
    /// </summary>
    private static readonly Adsr Envelope = new(0.003f, 0.28f, 0f, 0.05f);

    public float[] Play(float frequency, float seconds, float velocity)
    {
        const int rate = AudioFormat.SampleRate;
        // The tone has to last through the release too: 0.5 s held needs 0.55 s.
        var length = seconds + Envelope.Release;
        var tone = Signal.Sum(
            Oscillator.Tone(Waveform.Triangle, frequency, length, rate),
            Signal.Scale(Oscillator.Tone(Waveform.Square, frequency, length, rate), 0.15f));
        var mellow = Filters.LowPass(tone, 2400f, rate);
        return Signal.Scale(Signal.Multiply(mellow, Envelope.Render(seconds, rate)), velocity);
    }
}
