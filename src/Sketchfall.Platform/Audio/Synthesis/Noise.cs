namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>Seeded white noise: the same seed gives the same samples on every machine and runtime.</summary>
public static class Noise
{
    public static float[] White(int sampleCount, uint seed)
    {
        var output = new float[sampleCount];
        var state = seed == 0 ? 0x9E3779B9u : seed;
        for (var i = 0; i < sampleCount; i++)
        {
            // xorshift32: tiny, fast and fixed, unlike System.Random whose algorithm may change.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            output[i] = (state >> 8) * (2f / (1 << 24)) - 1f;
        }
        return output;
    }

    public static float[] White(float seconds, int sampleRate, uint seed) =>
        White(Signal.SampleCount(seconds, sampleRate), seed);
}
