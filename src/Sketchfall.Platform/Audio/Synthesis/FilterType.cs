/*
 * Selects the response a filter is built with; OnePoleFilter rejects BandPass.
 */
namespace Sketchfall.Platform.Audio.Synthesis;

public enum FilterType
{
    LowPass,
    HighPass,
    BandPass,
}
