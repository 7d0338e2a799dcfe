using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Instruments;

/// <summary>A soft kick drum: a sine that drops fast from a knock to a low thump. The played frequency is ignored.</summary>
public sealed class Kick : IInstrument
{
    private const float Length = 0.32f;

    public float[] Play(float frequency, float seconds, float velocity)
    {
        const int rate = AudioFormat.SampleRate;
        var count = Signal.SampleCount(Length, rate);
        var body = Oscillator.Render(Waveform.Sine, count, rate, i => 48f + 110f * MathF.Exp(-i / (0.03f * rate)));
        var envelope = Adsr.Percussive(0.001f, Length - 0.001f).Render(Length, rate);
        var thump = Filters.LowPass(Signal.Multiply(body, envelope), 1800f, rate);
        return Signal.Scale(thump, velocity);
    }
}
