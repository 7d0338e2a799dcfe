using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Instruments;

/// <summary>A shaker tick: a wisp of very high noise with a little swell on the front.</summary>
public sealed class Shaker : IInstrument
{
    private static readonly Adsr Envelope = new(0.008f, 0.06f, 0f, 0.01f);

    private uint hits;

    public float[] Play(float frequency, float seconds, float velocity)
    {
        const int rate = AudioFormat.SampleRate;
        var gate = Envelope.Attack + Envelope.Decay;
        var noise = Noise.White(gate + Envelope.Release, rate, 0x5A4Bu + hits++);
        var hiss = Filters.HighPass(noise, 5500f, rate);
        return Signal.Scale(Signal.Multiply(hiss, Envelope.Render(gate, rate)), velocity);
    }
}
