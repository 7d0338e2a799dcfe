using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Instruments;

/// <summary>
/// Additive synthesis of struck things (bars, tines): sine partials at fixed ratios of the played
/// frequency, each dying away on its own clock, the upper ones faster, as in a real struck bar.
/// </summary>
internal static class DecayingPartials
{
    /// <param name="partials">Frequency ratio, amplitude and decay as a fraction of <paramref name="decaySeconds"/>.</param>
    public static float[] Render(float frequency, float decaySeconds, float velocity, ReadOnlySpan<(float Ratio, float Amplitude, float DecayFraction)> partials)
    {
        const int rate = AudioFormat.SampleRate;
        var output = new float[Signal.SampleCount(decaySeconds, rate)];
        foreach (var (ratio, amplitude, decayFraction) in partials)
        {
            var partialFrequency = frequency * ratio;
            if (partialFrequency > rate * 0.45f) continue;
            var decay = decaySeconds * decayFraction;
            var envelope = Adsr.Percussive(0.0015f, decay).Render(0.0015f + decay, rate);
            var tone = Oscillator.Tone(Waveform.Sine, partialFrequency, decay + 0.0015f, rate);
            Signal.AddInto(output, Signal.Multiply(tone, envelope), 0, amplitude * velocity);
        }
        return output;
    }
}
