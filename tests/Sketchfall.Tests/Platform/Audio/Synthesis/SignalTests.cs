/*
 * Checks the buffer helpers used in synthesis: mixing into loops and plain buffers, peak
 * normalising, soft clipping and seeded noise.
 */
using Sketchfall.Platform.Audio.Synthesis;
using Xunit;

namespace Sketchfall.Tests.Platform.Audio.Synthesis;

public sealed class SignalTests
{
    [Fact]
    public void AddingIntoALoopWrapsTheTailRoundToTheStart()
    {
        var loop = new float[5];

        // From position 3 and doubled, 2 and 4 fill the last two places, then 6 and 8 wrap round
        // to the first two.
        Signal.AddIntoLoop(loop, [1f, 2f, 3f, 4f], 3, gain: 2f);

        Assert.Equal([6f, 8f, 0f, 2f, 4f], loop);
    }

    [Fact]
    public void AddingIntoABufferDropsWhatFallsOutside()
    {
        var buffer = new float[4];

        Signal.AddInto(buffer, [1f, 2f, 3f], 2);
        // Starting at -1 drops the 5 and puts the 6 at index 0; in the call above, the 3 ran off
        // the end.
        Signal.AddInto(buffer, [5f, 6f], -1);

        Assert.Equal([6f, 0f, 1f, 2f], buffer);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(-6f)]
    public void NormalisingPutsThePeakAtTheRequestedLevel(float decibels)
    {
        float[] samples = [0.1f, -0.4f, 0.2f];

        var normalised = Signal.NormalizePeak(samples, decibels);

        Assert.Equal(decibels, Signal.GainToDecibels(Signal.Peak(normalised)), 3);
        // One gain for all samples keeps their ratio and signs: -0.4 / 0.2 is still -2.
        Assert.Equal(-2f, normalised[1] / normalised[2], 4);
    }

    /// <summary>
    /// The peak is zero here, so a plain division by it would fill the result with NaN.
    /// </summary>
    [Fact]
    public void NormalisingSilenceLeavesItSilent() => Assert.Equal([0f, 0f], Signal.NormalizePeak([0f, 0f], -1f));

    [Fact]
    public void SoftClipIsNearlyTransparentWhenQuietAndMapsFullScaleToFullScale()
    {
        var clipped = Signal.SoftClip([0.01f, 0.5f, 1f, -1f], 1.3f);

        // The curve is tanh(1.3x) / tanh(1.3), which maps 1 to 1 and lifts a quiet 0.01 to about
        // 0.015.
        Assert.Equal(0.01f * 1.3f / MathF.Tanh(1.3f), clipped[0], 4);
        Assert.InRange(clipped[1], 0.5f, 0.8f);
        Assert.Equal(1f, clipped[2], 5);
        Assert.Equal(-1f, clipped[3], 5);
    }

    [Fact]
    public void SeededNoiseRepeatsForItsSeedAndDiffersAcrossSeeds()
    {
        var noise = Noise.White(10000, 42);

        Assert.Equal(noise, Noise.White(10000, 42));
        Assert.NotEqual(noise, Noise.White(10000, 43));
        Assert.InRange(Signal.Peak(noise), 0.9f, 1f);
        Assert.InRange(noise.Average(), -0.05f, 0.05f);
    }
}
