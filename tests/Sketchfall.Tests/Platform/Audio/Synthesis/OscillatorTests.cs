/*
 * Checks the oscillators by counting how often the signal rises through zero, which happens once
 * per cycle. Over one second the count is therefore the frequency in hertz, and over a tenth of a
 * second it is a tenth of that.
 */
using Sketchfall.Platform.Audio.Synthesis;
using Xunit;

namespace Sketchfall.Tests.Platform.Audio.Synthesis;

public sealed class OscillatorTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Triangle, 440f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Saw, 440f)]
    [InlineData(Waveform.Square, 3520f)]
    [InlineData(Waveform.Saw, 3520f)]
    public void EveryWaveformRunsAtItsFrequencyWithinFullScaleAndStartsAtZero(Waveform shape, float frequency)
    {
        var tone = Oscillator.Tone(shape, frequency, 1f, Rate);

        Assert.Equal(Rate, tone.Length);
        Assert.InRange(RisingZeroCrossings(tone), frequency - 2, frequency + 2);
        // The polyBLEP corners round the edges off, more so for high notes, and never overshoot by much.
        Assert.InRange(Signal.Peak(tone), 0.8f, 1.1f);
        Assert.InRange(Math.Abs(tone[0]), 0f, 0.1f);
    }

    [Fact]
    public void ASweepEndsAtItsTargetFrequency()
    {
        var sweep = Oscillator.Sweep(Waveform.Sine, 2000f, 500f, 1f, Rate);

        Assert.InRange(RisingZeroCrossings(sweep.AsSpan(0, Rate / 10)), 180, 200);
        // 50 to 56 crossings mean an average of 500 to 560 Hz. A sweep falling in a straight line
        // would average 575 Hz here and miss the range, so the pitch has to fall by equal ratios.
        Assert.InRange(RisingZeroCrossings(sweep.AsSpan(Rate * 9 / 10)), 50, 56);
    }

    [Fact]
    public void PhaseModulationWithNoIndexIsAPureSine()
    {
        var fm = Oscillator.PhaseModulated(440f, 3.5f, 1000, Rate, _ => 0f);
        // The length is given in seconds here, so 1000 / Rate yields the same 1000 samples as the
        // call above.
        var sine = Oscillator.Tone(Waveform.Sine, 440f, 1000f / Rate, Rate);

        for (var i = 0; i < fm.Length; i++) Assert.Equal(sine[i], fm[i], 3);
    }

    private static int RisingZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // A tone that starts at zero has no negative sample before its first rise, so that
            // rise is not counted; the callers' ranges allow for it.
            if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        }
        return count;
    }
}
