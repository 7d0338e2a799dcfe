using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio.Music;

/// <summary>The last stage of a music loop: clear sub-rumble and DC, round off peaks, all seam-free.</summary>
internal static class LoopMastering
{
    public static float[] Master(float[] mix)
    {
        var clean = Filters.ApplyToLoop(mix, new OnePoleFilter(FilterType.HighPass, 30f, AudioFormat.SampleRate));
        return Signal.SoftClip(Signal.NormalizePeak(clean, -3f), 1.3f);
    }
}
