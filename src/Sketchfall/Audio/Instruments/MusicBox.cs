namespace Sketchfall.Audio.Instruments;

/// <summary>A music-box tine: bright start, long clear ring, one slightly out-of-tune overtone for the metal.</summary>
public sealed class MusicBox : IInstrument
{
    private static readonly (float, float, float)[] Partials = [(1f, 1f, 1f), (2f, 0.22f, 0.5f), (3f, 0.1f, 0.3f), (5.4f, 0.05f, 0.15f)];

    public float[] Play(float frequency, float seconds, float velocity) =>
        DecayingPartials.Render(frequency, 1.6f, velocity, Partials);
}
