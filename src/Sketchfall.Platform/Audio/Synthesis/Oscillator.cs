namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>
/// Renders periodic waveforms. Square and saw are band-limited with polyBLEP corrections, so high notes
/// stay clean instead of buzzing with aliases. Every render starts at phase 0, where the sine and
/// triangle cross zero rising.
/// </summary>
public static class Oscillator
{
    /// <summary>A steady tone.</summary>
    public static float[] Tone(Waveform shape, float frequency, float seconds, int sampleRate) =>
        Render(shape, Signal.SampleCount(seconds, sampleRate), sampleRate, _ => frequency);

    /// <summary>A tone gliding exponentially (evenly in pitch) from one frequency to another.</summary>
    public static float[] Sweep(Waveform shape, float startFrequency, float endFrequency, float seconds, int sampleRate)
    {
        var count = Signal.SampleCount(seconds, sampleRate);
        var ratio = endFrequency / startFrequency;
        return Render(shape, count, sampleRate, i => startFrequency * MathF.Pow(ratio, (float)i / Math.Max(1, count - 1)));
    }

    /// <summary>A tone whose frequency is given per sample index (for vibrato, glides, pitch drops).</summary>
    public static float[] Render(Waveform shape, int sampleCount, int sampleRate, Func<int, float> frequencyAt)
    {
        var output = new float[sampleCount];
        double phase = 0;
        for (var i = 0; i < sampleCount; i++)
        {
            var step = frequencyAt(i) / sampleRate;
            output[i] = Sample(shape, (float)phase, (float)step);
            phase += step;
            phase -= Math.Floor(phase);
        }
        return output;
    }

    /// <summary>
    /// Two-operator FM (phase modulation): a sine carrier whose phase is pushed by a sine modulator at
    /// <paramref name="modulatorRatio"/> times its frequency. A non-integer ratio with a falling index
    /// gives bells and glassy mallets.
    /// </summary>
    public static float[] PhaseModulated(float carrierFrequency, float modulatorRatio, int sampleCount, int sampleRate, Func<int, float> indexAt)
    {
        var output = new float[sampleCount];
        var carrierStep = carrierFrequency / sampleRate;
        var modulatorStep = carrierStep * modulatorRatio;
        for (var i = 0; i < sampleCount; i++)
        {
            var modulator = MathF.Sin(2f * MathF.PI * (float)Fraction(i * (double)modulatorStep));
            output[i] = MathF.Sin(2f * MathF.PI * (float)Fraction(i * (double)carrierStep) + indexAt(i) * modulator);
        }
        return output;
    }

    private static double Fraction(double value) => value - Math.Floor(value);

    private static float Sample(Waveform shape, float phase, float step) => shape switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(Wrap(phase + 0.25f) - 0.5f),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + PolyBlep(phase, step) - PolyBlep(Wrap(phase + 0.5f), step),
        Waveform.Saw => 2f * Wrap(phase + 0.5f) - 1f - PolyBlep(Wrap(phase + 0.5f), step),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>Smooths the jump of a discontinuous wave over the sample on either side of it.</summary>
    private static float PolyBlep(float phase, float step)
    {
        if (step <= 0f) return 0f;
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
