using Sketchfall.Audio;
using Sketchfall.Audio.Instruments;
using Sketchfall.Audio.Music;
using Xunit;

namespace Sketchfall.Tests.Audio.Music;

public sealed class MusicLoopTests
{
    [Fact]
    public void ALoopIsAWholeNumberOfBarsAndANoteRunningPastTheEndWrapsToTheStart()
    {
        var loop = new MusicLoop(120, 4, 1);
        var halfBeat = loop.SamplesPerBeat / 2;

        // The last eighth of the bar, ringing on for another half beat.
        loop.AddPattern(new Flat(ringSeconds: 0.25f), ". . . . . . . X", 0, 0.5, gain: 1f);

        Assert.Equal(AudioFormat.SampleRate * 2, loop.Samples.Length);
        Assert.Equal(0f, loop.Samples[7 * halfBeat - 1]);
        Assert.Equal(1f, loop.Samples[7 * halfBeat]);
        Assert.Equal(1f, loop.Samples[^1]);
        Assert.Equal(1f, loop.Samples[halfBeat - 1]);
        Assert.Equal(0f, loop.Samples[halfBeat]);
    }

    [Fact]
    public void ATempoThatSplitsASampleIsRefused() =>
        Assert.Throws<ArgumentException>(() => new MusicLoop(97, 4, 1));

    /// <summary>A note of constant level that rings a fixed time past its held length.</summary>
    private sealed class Flat(float ringSeconds) : IInstrument
    {
        public float[] Play(float frequency, float seconds, float velocity) =>
            Enumerable.Repeat(1f, (int)Math.Round((seconds + ringSeconds) * AudioFormat.SampleRate)).ToArray();
    }
}
