namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>Runs filters over whole buffers, returning new buffers.</summary>
public static class Filters
{
    public static float[] Apply(float[] input, ISampleFilter filter)
    {
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++) output[i] = filter.Process(input[i]);
        return output;
    }

    /// <summary>
    /// Filters a loop as if it had been playing forever: a first pass warms the filter's memory with the
    /// loop itself, so at the seam the output carries on from the loop's own end, not from silence.
    /// The filter's memory must fade within one loop length.
    /// </summary>
    public static float[] ApplyToLoop(float[] loop, ISampleFilter filter)
    {
        foreach (var sample in loop) filter.Process(sample);
        return Apply(loop, filter);
    }

    public static float[] LowPass(float[] input, float cutoff, int sampleRate, float q = 0.707f) =>
        Apply(input, new BiquadFilter(FilterType.LowPass, cutoff, q, sampleRate));

    public static float[] HighPass(float[] input, float cutoff, int sampleRate, float q = 0.707f) =>
        Apply(input, new BiquadFilter(FilterType.HighPass, cutoff, q, sampleRate));

    public static float[] BandPass(float[] input, float centre, int sampleRate, float q = 1f) =>
        Apply(input, new BiquadFilter(FilterType.BandPass, centre, q, sampleRate));

    public static float[] OnePoleLowPass(float[] input, float cutoff, int sampleRate) =>
        Apply(input, new OnePoleFilter(FilterType.LowPass, cutoff, sampleRate));

    public static float[] OnePoleHighPass(float[] input, float cutoff, int sampleRate) =>
        Apply(input, new OnePoleFilter(FilterType.HighPass, cutoff, sampleRate));

    /// <summary>A biquad whose cutoff follows <paramref name="cutoffAtSecond"/> over time, as in a whoosh or a wah.</summary>
    public static float[] Swept(float[] input, FilterType type, Func<float, float> cutoffAtSecond, int sampleRate, float q = 0.707f)
    {
        // Coefficients are recomputed every few samples: smooth to the ear, a fraction of the cost.
        const int updateInterval = 16;
        var filter = new BiquadFilter(type, cutoffAtSecond(0f), q, sampleRate);
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            if (i % updateInterval == 0) filter.SetCutoff(cutoffAtSecond((float)i / sampleRate));
            output[i] = filter.Process(input[i]);
        }
        return output;
    }
}
