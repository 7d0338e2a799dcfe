using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Instruments;

/// <summary>A warm pad: two saws a few cents apart (the slow beating makes it breathe) and a sub triangle, darkened.</summary>
public sealed class SoftPad : IInstrument
{
    private static readonly Adsr Envelope = new(0.7f, 1.2f, 0.7f, 1.4f);
    private static readonly float DetuneRatio = MathF.Pow(2f, 7f / 1200f);

    public float[] Play(float frequency, float seconds, float velocity)
    {
        const int rate = AudioFormat.SampleRate;
        var length = seconds + Envelope.Release;
        var tone = Signal.Sum(
            Oscillator.Tone(Waveform.Saw, frequency * DetuneRatio, length, rate),
            Oscillator.Tone(Waveform.Saw, frequency / DetuneRatio, length, rate),
            Signal.Scale(Oscillator.Tone(Waveform.Triangle, frequency / 2f, length, rate), 0.6f));
        var dark = Filters.LowPass(tone, 1100f, rate);
        return Signal.Scale(Signal.Multiply(dark, Envelope.Render(seconds, rate)), 0.4f * velocity);
    }
}
