namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>A stateful per-sample processor: filters, delays, reverbs.</summary>
public interface ISampleFilter
{
    float Process(float input);
}
