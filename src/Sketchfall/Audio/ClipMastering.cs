using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Audio.Synthesis;

namespace Sketchfall.Audio;

/// <summary>Turns a rendered buffer into a clip: every clip peaks at the same level, the mix is set by group volumes.</summary>
public static class ClipMastering
{
    /// <summary>A decibel of headroom keeps resampling and 16-bit rounding clear of full scale.</summary>
    public const float PeakDecibels = -1f;

    public static AudioClip Finish(string name, float[] samples) =>
        new(name, Signal.NormalizePeak(samples, PeakDecibels), AudioFormat.SampleRate);
}
