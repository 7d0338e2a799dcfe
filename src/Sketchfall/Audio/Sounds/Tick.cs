using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Sounds;

/// <summary>The crisp part of a click: a tiny bright chirp falling in pitch, plus a puff of high noise for the edge.</summary>
internal static class Tick
{
    public static float[] Render(float startFrequency, float endFrequency, float seconds, uint seed)
    {
        const int rate = AudioFormat.SampleRate;
        var chirp = Signal.Multiply(
            Oscillator.Sweep(Waveform.Sine, startFrequency, endFrequency, seconds, rate),
            Adsr.Percussive(0.0005f, seconds - 0.0005f).Render(seconds, rate));
        var edge = Signal.Multiply(
            Filters.HighPass(Noise.White(0.006f, rate, seed), 3500f, rate),
            Adsr.Percussive(0.0002f, 0.0058f).Render(0.006f, rate));
        return Signal.Sum(chirp, Signal.Scale(edge, 0.4f));
    }
}
