using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Instruments;

/// <summary>A round plucked bass: a sine for weight, a saw for definition whose brightness closes quickly after the pluck.</summary>
public sealed class PluckBass : IInstrument
{
    private static readonly Adsr Envelope = new(0.004f, 0.3f, 0.35f, 0.08f);

    public float[] Play(float frequency, float seconds, float velocity)
    {
        const int rate = AudioFormat.SampleRate;
        var length = seconds + Envelope.Release;
        var saw = Oscillator.Tone(Waveform.Saw, frequency, length, rate);
        var closingSaw = Filters.Swept(saw, FilterType.LowPass, t => 250f + 1250f * MathF.Exp(-t / 0.06f), rate);
        var tone = Signal.Sum(Oscillator.Tone(Waveform.Sine, frequency, length, rate), Signal.Scale(closingSaw, 0.45f));
        return Signal.Scale(Signal.Multiply(tone, Envelope.Render(seconds, rate)), velocity);
    }
}
