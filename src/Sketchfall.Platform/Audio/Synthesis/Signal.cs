namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>Buffer arithmetic: mixing, gain, measurement and normalisation.</summary>
public static class Signal
{
    public static int SampleCount(float seconds, int sampleRate) => (int)MathF.Round(seconds * sampleRate);

    public static float DecibelsToGain(float decibels) => MathF.Pow(10f, decibels / 20f);

    public static float GainToDecibels(float gain) => 20f * MathF.Log10(gain);

    /// <summary>Element-wise product, as long as the shorter input (a signal shaped by an envelope).</summary>
    public static float[] Multiply(float[] a, float[] b)
    {
        var output = new float[Math.Min(a.Length, b.Length)];
        for (var i = 0; i < output.Length; i++) output[i] = a[i] * b[i];
        return output;
    }

    public static float[] Scale(float[] input, float gain)
    {
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++) output[i] = input[i] * gain;
        return output;
    }

    /// <summary>Sums several signals starting together, as long as the longest.</summary>
    public static float[] Sum(params float[][] signals)
    {
        var output = new float[signals.Max(s => s.Length)];
        foreach (var signal in signals) AddInto(output, signal, 0);
        return output;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> at a sample offset; what falls outside is dropped.</summary>
    public static void AddInto(float[] target, float[] source, int offset, float gain = 1f)
    {
        var start = Math.Max(0, -offset);
        var end = Math.Min(source.Length, target.Length - offset);
        for (var i = start; i < end; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>
    /// Adds into a loop buffer: whatever runs past the end continues from the start, so a note's tail
    /// at the end of a loop sounds over its beginning and the seam is sample-exact.
    /// </summary>
    public static void AddIntoLoop(float[] loop, float[] source, int offset, float gain = 1f)
    {
        var position = ((offset % loop.Length) + loop.Length) % loop.Length;
        for (var i = 0; i < source.Length; i++)
        {
            loop[position] += source[i] * gain;
            if (++position == loop.Length) position = 0;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDecibels"/> dBFS (for instance −1).</summary>
    public static float[] NormalizePeak(float[] input, float peakDecibels)
    {
        var peak = Peak(input);
        return peak == 0f ? (float[])input.Clone() : Scale(input, DecibelsToGain(peakDecibels) / peak);
    }

    /// <summary>
    /// A gentle tanh saturation with make-up gain: full scale stays full scale, quiet parts come up a
    /// little and loud peaks are rounded off, so a mix gets denser without harsh clipping.
    /// </summary>
    public static float[] SoftClip(float[] input, float drive)
    {
        var output = new float[input.Length];
        var makeup = 1f / MathF.Tanh(drive);
        for (var i = 0; i < input.Length; i++) output[i] = MathF.Tanh(input[i] * drive) * makeup;
        return output;
    }
}
