/*
 * Checks 16-bit encoding, where samples are scaled by 32767 and rounded, so 0.5 gives 16383.5 and
 * then 16384; -32768 is reached just by clamping input below -1.
 */
using Sketchfall.Platform.Audio.Synthesis;
using Xunit;

namespace Sketchfall.Tests.Platform.Audio.Synthesis;

public sealed class Pcm16Tests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(2f, 32767)]
    [InlineData(-2f, -32768)]
    public void SamplesBecomeLittleEndianSixteenBitValuesClampedToRange(float sample, short expected)
    {
        var bytes = Pcm16.Encode([sample]);

        Assert.Equal(2, bytes.Length);
        Assert.Equal(expected, BitConverter.ToInt16(bytes));
    }
}
