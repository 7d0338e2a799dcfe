using Sketchfall.Audio.Instruments;
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Sounds;

/// <summary>"star pop": a short glassy chime as an earned star pops in; each star rings a step higher (C, E, G).</summary>
public static class StarPopSound
{
    public const int StarCount = 3;

    private static readonly float[] Frequencies = [1046.5f, 1318.5f, 1568f];

    public static float[] Render(int star)
    {
        const int rate = AudioFormat.SampleRate;
        var chime = new Bell(0.45f).Play(Frequencies[star], 0.45f, 1f);
        var delay = Signal.SampleCount(0.004f, rate);
        var output = new float[chime.Length + delay];
        Signal.AddInto(output, Tick.Render(2600f, 1800f, 0.02f, 0x61u + (uint)star), 0, 0.35f);
        Signal.AddInto(output, chime, delay);
        return output;
    }
}
