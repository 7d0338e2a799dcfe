namespace Sketchfall.Platform.Audio;

/// <summary>
/// A rendered mono sound: float samples in −1..1 at a fixed rate. Everything the game plays is mono;
/// music gains nothing from stereo on a phone speaker and mono keeps pitch shifting available.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public double DurationSeconds => (double)Samples.Length / SampleRate;
}
