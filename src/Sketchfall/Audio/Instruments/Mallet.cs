namespace Sketchfall.Audio.Instruments;

/// <summary>A soft marimba: round, woody, and it rings on by itself whatever the note length.</summary>
public sealed class Mallet : IInstrument
{
    // A tuned bar: the fundamental, a strong fourth partial and a faint, quick tenth.
    private static readonly (float, float, float)[] Partials = [(1f, 1f, 1f), (4f, 0.28f, 0.22f), (10f, 0.06f, 0.08f)];

    public float[] Play(float frequency, float seconds, float velocity)
    {
        // Low bars ring longer than high ones.
        var decay = Math.Clamp(0.9f * MathF.Sqrt(440f / frequency), 0.3f, 1.2f);
        return DecayingPartials.Render(frequency, decay, velocity, Partials);
    }
}
