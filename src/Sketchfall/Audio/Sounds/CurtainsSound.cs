using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Sounds;

/// <summary>"Curtains": heavy fabric drawn aside, a broad swish that rises and settles, fluttering as it moves.</summary>
public static class CurtainsSound
{
    private const float Length = 1.4f;

    public static float[] Render()
    {
        const int rate = AudioFormat.SampleRate;
        var swish = Filters.Swept(Noise.White(Length, rate, 0xC0747u), FilterType.BandPass,
            t => 500f + 2000f * MathF.Sin(MathF.PI * Math.Min(t / 1.2f, 1f)), rate, q: 0.8f);
        var envelope = new Adsr(0.35f, Length - 0.35f, 0f, 0f).Render(Length, rate);
        var flutter = new float[envelope.Length];
        double phase = 0;
        for (var i = 0; i < flutter.Length; i++)
        {
            var t = (float)i / rate;
            // The folds flap at a wandering rate, never a steady tremolo.
            phase += (9f + 3f * MathF.Sin(2f * MathF.PI * 0.7f * t)) / rate;
            flutter[i] = envelope[i] * (0.75f + 0.25f * MathF.Sin(2f * MathF.PI * (float)phase));
        }
        return Signal.Multiply(Filters.LowPass(swish, 4000f, rate), flutter);
    }
}
