/*
 * Shapes one stretch of filtered noise with a hand-built envelope of overlapping decays; frequency
 * and held time are ignored.
 */
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Instruments;

/// <summary>A light hand clap: quick bursts of band-passed noise a few milliseconds apart, the last one ringing out.</summary>
public sealed class Snap : IInstrument
{
    private const float Length = 0.18f;
    private static readonly float[] EarlyBursts = [0f, 0.009f];
    private const float LastBurst = 0.019f;
    private static readonly Adsr FadeOut = new(0f, 0f, 1f, 0.03f);

    /// <summary>
    /// Offsets the noise seed on every call, so repeated claps differ and the output depends on
    /// call order.
    /// </summary>
    private uint hits;

    public float[] Play(float frequency, float seconds, float velocity)
    {
        const int rate = AudioFormat.SampleRate;
        var noise = Filters.BandPass(Noise.White(Length, rate, 0xC1A9u + hits++), 1700f, rate, q: 0.9f);
        var envelope = new float[noise.Length];
        for (var i = 0; i < envelope.Length; i++)
        {
            var t = (float)i / rate;
            var level = 0f;
            foreach (var burst in EarlyBursts)
            {
                if (t >= burst) level += MathF.Exp(-(t - burst) / 0.004f);
            }
            if (t >= LastBurst) level += MathF.Exp(-(t - LastBurst) / 0.035f);
            // Overlapping bursts can exceed 1: near 0.019 s they add to about 1.09, hence the cap.
            // FadeOut starts at 0.15 s and brings the end to silence.
            envelope[i] = Math.Min(1f, level) * FadeOut.LevelAt(t, Length - FadeOut.Release);
        }
        return Signal.Scale(Signal.Multiply(noise, envelope), 2.5f * velocity);
    }
}
