/*
 * Checks the filters and effects by what they do to known input: steady sine tones for gain, a
 * loop for seamless filtering, and a single full-scale sample for echo and reverb. Filters.Apply
 * runs a stateful processor over a buffer once, while ApplyToLoop has to give the result of a loop
 * that has been playing long enough to settle.
 */
using Sketchfall.Platform.Audio.Synthesis;
using Xunit;

namespace Sketchfall.Tests.Platform.Audio.Synthesis;

public sealed class FilterTests
{
    private const int Rate = 44100;

    /// <summary>
    /// The expected gains follow from the slopes: 8000 Hz is 8 times the cutoff, so a second-order
    /// low-pass gives about 1/64 = 0.016 and a one-pole 1/8 = 0.125. At 100 Hz, a tenth of the
    /// cutoff, the high-passes give 1/100 and 1/10.
    /// </summary>
    public static TheoryData<string, Func<float[], float[]>, float, float> Responses => new()
    {
        // name, filter, tone frequency, expected gain range centre
        { "biquad low-pass passes lows", s => Filters.LowPass(s, 1000f, Rate), 100f, 1f },
        { "biquad low-pass cuts highs", s => Filters.LowPass(s, 1000f, Rate), 8000f, 0.016f },
        { "biquad high-pass cuts lows", s => Filters.HighPass(s, 1000f, Rate), 100f, 0.01f },
        { "biquad high-pass passes highs", s => Filters.HighPass(s, 1000f, Rate), 8000f, 1f },
        { "band-pass peaks at its centre", s => Filters.BandPass(s, 1000f, Rate), 1000f, 1f },
        { "band-pass cuts far below", s => Filters.BandPass(s, 1000f, Rate), 100f, 0.1f },
        { "one-pole low-pass cuts highs gently", s => Filters.OnePoleLowPass(s, 1000f, Rate), 8000f, 0.125f },
        { "one-pole high-pass cuts lows gently", s => Filters.OnePoleHighPass(s, 1000f, Rate), 100f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Responses))]
    public void FiltersPassAndCutWhereTheyShould(string name, Func<float[], float[]> filter, float frequency, float expectedGain)
    {
        var tone = Oscillator.Tone(Waveform.Sine, frequency, 0.5f, Rate);

        // The filter must return a new array; changing the tone in place would make each measured
        // gain 1.
        var output = filter(tone);

        // Measured after the filter has settled; within a factor of 1.5 of the textbook gain.
        var gain = Signal.Rms(output.AsSpan(Rate / 4)) / Signal.Rms(tone.AsSpan(Rate / 4));
        Assert.True(gain > expectedGain / 1.5f && gain < expectedGain * 1.5f, $"{name}: gain {gain}, expected about {expectedGain}");
    }

    [Fact]
    public void ALoopFilteredAsALoopMatchesTheLoopPlayedForever()
    {
        // 4410 samples are 0.1 second, which holds 20 whole cycles of the 200 Hz saw, so the tone
        // meets itself at the seam.
        var loop = Signal.Sum(Noise.White(4410, 3), Oscillator.Tone(Waveform.Saw, 200f, 0.1f, Rate));
        var twice = loop.Concat(loop).ToArray();

        var asLoop = Filters.ApplyToLoop(loop, new BiquadFilter(FilterType.LowPass, 800f, 0.707f, Rate));
        // The first copy lets the filter's start-up transient die away, so the second copy is what
        // an endless loop would sound like. Each run has its own filter so that no state carries
        // over.
        var steadyState = Filters.Apply(twice, new BiquadFilter(FilterType.LowPass, 800f, 0.707f, Rate))[loop.Length..];

        for (var i = 0; i < loop.Length; i++) Assert.Equal(steadyState[i], asLoop[i], 4);
    }

    [Fact]
    public void AnEchoRepeatsQuieterAfterItsDelay()
    {
        var impulse = new float[100];
        impulse[0] = 1f;

        var echoed = Filters.Apply(impulse, new FeedbackDelay(10, 0.5f, 0.5f, 20000f, Rate));

        Assert.Equal(1f, echoed[0]);
        Assert.Equal(0.5f, echoed[10], 5);
        // The second echo is half of the first, 0.25 at most, with room below for what the
        // filtering in the feedback path takes away.
        Assert.InRange(echoed[20], 0.1f, 0.25f);
        Assert.Equal(0f, echoed[5]);
    }

    [Fact]
    public void ReverbAddsATailAfterTheDrySignal()
    {
        var impulse = new float[Rate / 2];
        impulse[0] = 1f;

        var roomed = Filters.Apply(impulse, new RoomReverb(0.5f, 0.3f, Rate));

        Assert.Equal(1f, roomed[0]);
        // Samples 2000 to 5999 lie about 45 to 136 ms after the impulse, where any sound has to be
        // the reverb's tail.
        Assert.True(Signal.Rms(roomed.AsSpan(2000, 4000)) > 1e-3f);
        Assert.True(Signal.Peak(roomed.AsSpan(1)) < 0.5f);
    }
}
