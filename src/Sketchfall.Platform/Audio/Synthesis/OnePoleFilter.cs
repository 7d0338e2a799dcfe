/*
 * Keeps a running low-pass value and returns either that or the input minus it. The state carries
 * over between calls, so each signal needs its own instance.
 */
namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>First-order filter, 6 dB per octave: gentle tone shaping and DC removal.</summary>
public sealed class OnePoleFilter : ISampleFilter
{
    private readonly bool highPass;
    private readonly float coefficient;
    private float lowPassState;

    public OnePoleFilter(FilterType type, float cutoff, int sampleRate)
    {
        if (type == FilterType.BandPass) throw new ArgumentException("A one-pole filter is low-pass or high-pass.", nameof(type));
        highPass = type == FilterType.HighPass;
        // Fraction of the gap closed per sample: 0 at zero cutoff, nearing 1 as cutoff rises.
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
    }

    public float Process(float input)
    {
        lowPassState += coefficient * (input - lowPassState);
        return highPass ? input - lowPassState : lowPassState;
    }
}
