using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Sounds;

/// <summary>"button2": a short, crisp click with a soft wooden body under it, over in about 50 ms.</summary>
public static class ButtonClickSound
{
    public static float[] Render()
    {
        const int rate = AudioFormat.SampleRate;
        var body = Signal.Multiply(
            Oscillator.Sweep(Waveform.Triangle, 720f, 480f, 0.05f, rate),
            Adsr.Percussive(0.001f, 0.049f).Render(0.05f, rate));
        return Signal.Sum(Tick.Render(2300f, 1500f, 0.035f, 0xB7u), Signal.Scale(body, 0.55f));
    }
}
