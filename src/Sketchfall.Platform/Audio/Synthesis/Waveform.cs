/*
 * Picks the formula Oscillator applies to the phase of each sample.
 */
namespace Sketchfall.Platform.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
