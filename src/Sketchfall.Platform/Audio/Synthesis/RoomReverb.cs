namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>
/// A small, soft room: four damped comb filters in parallel feeding two all-pass diffusers. Enough
/// space to take the dryness off synthesized notes without washing them out.
/// </summary>
public sealed class RoomReverb : ISampleFilter
{
    // Mutually prime delay lengths (at 44.1 kHz) keep the combs' echoes from lining up into a flutter.
    private static readonly int[] CombDelays = [1116, 1277, 1422, 1557];
    private static readonly int[] AllPassDelays = [556, 341];

    private readonly DampedComb[] combs;
    private readonly AllPass[] allPasses;
    private readonly float wet;

    /// <param name="size">0..1, longer tail as it grows (comb feedback 0.7 to 0.9).</param>
    /// <param name="wet">Level of the reverberated signal added to the dry one.</param>
    public RoomReverb(float size, float wet, int sampleRate)
    {
        var scale = sampleRate / 44100f;
        var feedback = 0.7f + 0.2f * Math.Clamp(size, 0f, 1f);
        combs = CombDelays.Select(d => new DampedComb((int)(d * scale), feedback, 0.3f)).ToArray();
        allPasses = AllPassDelays.Select(d => new AllPass((int)(d * scale), 0.5f)).ToArray();
        this.wet = wet;
    }

    public float Process(float input)
    {
        var sum = 0f;
        foreach (var comb in combs) sum += comb.Process(input);
        sum *= 0.25f;
        foreach (var allPass in allPasses) sum = allPass.Process(sum);
        return input + wet * sum;
    }

    private sealed class DampedComb(int length, float feedback, float damping)
    {
        private readonly float[] line = new float[length];
        private int position;
        private float filtered;

        public float Process(float input)
        {
            var output = line[position];
            filtered = output * (1f - damping) + filtered * damping;
            line[position] = input + filtered * feedback;
            if (++position == line.Length) position = 0;
            return output;
        }
    }

    private sealed class AllPass(int length, float gain)
    {
        private readonly float[] line = new float[length];
        private int position;

        public float Process(float input)
        {
            var delayed = line[position];
            line[position] = input + delayed * gain;
            if (++position == line.Length) position = 0;
            return delayed - input * gain;
        }
    }
}
