/*
 * Mixes two calls to Tick into one 0.1 s buffer.
 */
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Sounds;

/// <summary>"Switch": a toggle's click-clack, two ticks rising a fifth.</summary>
public static class SwitchSound
{
    public static float[] Render()
    {
        const int rate = AudioFormat.SampleRate;
        var output = new float[Signal.SampleCount(0.1f, rate)];
        Signal.AddInto(output, Tick.Render(1300f, 1000f, 0.03f, 0x51u), 0, 0.8f);
        // Both frequencies are 1.5 times the first tick's. It runs from 0.055 to 0.085 s, inside
        // the buffer.
        Signal.AddInto(output, Tick.Render(1950f, 1500f, 0.03f, 0x52u), Signal.SampleCount(0.055f, rate));
        return output;
    }
}
