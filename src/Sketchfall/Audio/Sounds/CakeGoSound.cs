using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Sounds;

/// <summary>
/// "cake go": the items start to fall. A band of air sweeping downwards swells and fades, with a faint
/// falling whistle on top to keep it playful.
/// </summary>
public static class CakeGoSound
{
    private const float Length = 0.6f;

    public static float[] Render()
    {
        const int rate = AudioFormat.SampleRate;
        // Two band-passes in a row: one alone leaves too much hiss around the moving band.
        Func<float, float> centre = t => 2600f * MathF.Pow(380f / 2600f, t / Length);
        var noise = Noise.White(Length, rate, 0xCA4Eu);
        var air = Filters.Swept(Filters.Swept(noise, FilterType.BandPass, centre, rate, q: 1.2f), FilterType.BandPass, centre, rate, q: 1.2f);
        var swell = new Adsr(0.2f, Length - 0.2f, 0f, 0f).Render(Length, rate);
        var whistle = Signal.Multiply(
            Oscillator.Sweep(Waveform.Sine, 1150f, 520f, 0.45f, rate),
            new Adsr(0.06f, 0.39f, 0f, 0f).Render(0.45f, rate));
        return Signal.Sum(Signal.Multiply(air, swell), Signal.Scale(whistle, 0.08f));
    }
}
