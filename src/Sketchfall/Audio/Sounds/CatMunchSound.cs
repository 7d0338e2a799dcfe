using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Sounds;

/// <summary>
/// "cake in cat2": the cat eats. A few chomps (a soft jaw thump with a crumbly crunch) and a pleased
/// little rising "mm". Each variation changes the number of chomps, their spacing and the voice's pitch,
/// so several cakes eaten in a row do not sound copied.
/// </summary>
public static class CatMunchSound
{
    public const int VariationCount = 3;

    private static readonly (int Chomps, float Spacing, float Pitch)[] Variations = [(3, 0.11f, 1f), (2, 0.13f, 1.12f), (3, 0.1f, 0.92f)];

    public static float[] Render(int variation)
    {
        const int rate = AudioFormat.SampleRate;
        var (chomps, spacing, pitch) = Variations[variation];
        var mmStart = chomps * spacing + 0.02f;
        var output = new float[Signal.SampleCount(mmStart + 0.16f, rate)];
        for (var i = 0; i < chomps; i++)
        {
            // Later bites are a touch softer and lower, as a mouthful goes down.
            var loudness = 1f - 0.15f * i;
            var chomp = Chomp(pitch * (1f - 0.04f * i), (uint)(0x3E7 + 31 * variation + i));
            Signal.AddInto(output, chomp, Signal.SampleCount(i * spacing, rate), loudness);
        }
        Signal.AddInto(output, Mm(pitch), Signal.SampleCount(mmStart, rate), 0.35f);
        return output;
    }

    private static float[] Chomp(float pitch, uint seed)
    {
        const int rate = AudioFormat.SampleRate;
        var thump = Signal.Multiply(
            Oscillator.Sweep(Waveform.Sine, 190f * pitch, 85f * pitch, 0.08f, rate),
            Adsr.Percussive(0.002f, 0.078f).Render(0.08f, rate));
        var crunch = Signal.Multiply(
            Filters.BandPass(Filters.LowPass(Crackle(0.07f, seed), 5000f, rate), 1400f * pitch, rate, q: 0.7f),
            Adsr.Percussive(0.001f, 0.069f).Render(0.07f, rate));
        return Signal.Sum(thump, Signal.Scale(crunch, 1.6f));
    }

    /// <summary>Noise broken into grains: crumbs, not hiss.</summary>
    private static float[] Crackle(float seconds, uint seed)
    {
        const int rate = AudioFormat.SampleRate;
        var noise = Noise.White(seconds, rate, seed);
        var gate = Noise.White(seconds, rate, seed * 7919u);
        var grains = new float[noise.Length];
        var open = 0f;
        for (var i = 0; i < noise.Length; i++)
        {
            if (gate[i] > 0.985f) open = 1f;
            grains[i] = noise[i] * (0.25f + open);
            open *= 0.992f;
        }
        return grains;
    }

    private static float[] Mm(float pitch)
    {
        const int rate = AudioFormat.SampleRate;
        var hum = Oscillator.Sweep(Waveform.Triangle, 330f * pitch, 440f * pitch, 0.16f, rate);
        var voiced = Filters.LowPass(hum, 900f, rate);
        return Signal.Multiply(voiced, new Adsr(0.02f, 0.12f, 0f, 0.02f).Render(0.14f, rate));
    }
}
