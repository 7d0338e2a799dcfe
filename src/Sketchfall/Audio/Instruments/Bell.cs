using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Instruments;

/// <summary>A small glass bell by FM: the shimmer of the strike melts into a pure tone.</summary>
public sealed class Bell : IInstrument
{
    private readonly float ringSeconds;

    public Bell(float ringSeconds = 1.8f)
    {
        this.ringSeconds = ringSeconds;
    }

    public float[] Play(float frequency, float seconds, float velocity)
    {
        const int rate = AudioFormat.SampleRate;
        var count = Signal.SampleCount(ringSeconds, rate);
        // High bells get a gentler strike: their sidebands would otherwise fold back past the Nyquist limit.
        var strikeIndex = 2.2f * Math.Clamp(900f / frequency, 0.3f, 1f);
        var strike = Oscillator.PhaseModulated(frequency, 3.5f, count, rate, i => strikeIndex * MathF.Exp(-i / (0.25f * rate)));
        var body = Oscillator.Tone(Waveform.Sine, frequency, ringSeconds, rate);
        var envelope = Adsr.Percussive(0.002f, ringSeconds - 0.002f).Render(ringSeconds, rate);
        return Signal.Scale(Signal.Multiply(Signal.Sum(Signal.Scale(strike, 0.7f), Signal.Scale(body, 0.3f)), envelope), velocity);
    }
}
