namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>
/// Second-order filter with the usual audio-cookbook coefficients. Q 0.707 is the flat Butterworth
/// response; higher Q rings at the cutoff. The band-pass peaks at 0 dB.
/// </summary>
public sealed class BiquadFilter : ISampleFilter
{
    private readonly FilterType type;
    private readonly float q;
    private readonly int sampleRate;
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public BiquadFilter(FilterType type, float cutoff, float q, int sampleRate)
    {
        this.type = type;
        this.q = q;
        this.sampleRate = sampleRate;
        SetCutoff(cutoff);
    }

    /// <summary>Moves the cutoff without resetting the filter's memory, for sweeps.</summary>
    public void SetCutoff(float cutoff)
    {
        var frequency = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        var omega = 2f * MathF.PI * frequency / sampleRate;
        var cos = MathF.Cos(omega);
        var alpha = MathF.Sin(omega) / (2f * q);
        var a0 = 1f + alpha;
        (b0, b1, b2) = type switch
        {
            FilterType.LowPass => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
            FilterType.HighPass => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
            FilterType.BandPass => (alpha, 0f, -alpha),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float input)
    {
        var output = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }
}
