using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Instruments;

/// <summary>
/// A muted brass voice: a saw whose filter opens with its loudness (brass gets brighter as it is blown
/// harder), with a vibrato that creeps in on long notes.
/// </summary>
public sealed class MutedHorn : IInstrument
{
    private static readonly Adsr Envelope = new(0.05f, 0.2f, 0.75f, 0.18f);

    public float[] Play(float frequency, float seconds, float velocity)
    {
        const int rate = AudioFormat.SampleRate;
        var count = Signal.SampleCount(seconds + Envelope.Release, rate);
        var tone = Oscillator.Render(Waveform.Saw, count, rate, i => frequency * VibratoAt((float)i / rate));
        var voiced = Filters.Swept(tone, FilterType.LowPass, t => 350f + 1700f * Envelope.LevelAt(t, seconds), rate, q: 1.4f);
        return Signal.Scale(Signal.Multiply(voiced, Envelope.Render(seconds, rate)), velocity);
    }

    private static float VibratoAt(float time)
    {
        var depth = 0.012f * Math.Clamp((time - 0.3f) / 0.4f, 0f, 1f);
        return 1f + depth * MathF.Sin(2f * MathF.PI * 5.5f * time);
    }
}
