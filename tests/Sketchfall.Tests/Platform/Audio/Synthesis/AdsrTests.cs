/*
 * Checks the attack, decay, sustain and release envelope, both rendered as an array and sampled at
 * a single time with LevelAt. At 1000 samples a second, an index is also a time in milliseconds.
 */
using Sketchfall.Platform.Audio.Synthesis;
using Xunit;

namespace Sketchfall.Tests.Platform.Audio.Synthesis;

public sealed class AdsrTests
{
    private const int Rate = 1000;

    [Fact]
    public void AHeldNoteRisesDecaysToSustainAndReleasesToExactSilence()
    {
        var envelope = new Adsr(0.1f, 0.2f, 0.5f, 0.3f).Render(1f, Rate);

        // One second held plus 0.3 of release makes 1300 samples; the peak falls at 100 and the
        // sustain level is reached at 300.
        Assert.Equal(1300, envelope.Length);
        Assert.Equal(0f, envelope[0]);
        Assert.Equal(0.5f, envelope[50], 3);
        Assert.Equal(1f, envelope[100], 3);
        Assert.Equal(0.5f, envelope[300], 3);
        Assert.Equal(0.5f, envelope[999], 3);
        Assert.Equal(0f, envelope[^1], 2);
        Assert.True(envelope.Zip(envelope.Skip(1)).Skip(100).All(p => p.Second <= p.First + 1e-6f), "never rises after the attack");
    }

    [Fact]
    public void ANoteReleasedDuringItsAttackFallsFromWhereItWas()
    {
        var adsr = new Adsr(0.2f, 0.2f, 0.5f, 0.1f);

        // Released 0.05 into a 0.2 attack, the note stands at 0.25 and falls from there, reaching
        // zero by 0.15.
        Assert.Equal(0.25f, adsr.LevelAt(0.05f, 0.05f), 3);
        Assert.InRange(adsr.LevelAt(0.1f, 0.05f), 0f, 0.25f);
        Assert.Equal(0f, adsr.LevelAt(0.16f, 0.05f));
    }

    [Fact]
    public void APercussiveEnvelopeHasFadedOutByTheEndOfItsDecay()
    {
        var adsr = Adsr.Percussive(0.01f, 0.5f);

        Assert.Equal(1f, adsr.LevelAt(0.01f, 10f), 3);
        // The note is still held at this point, so the silence comes from the decay and not from a
        // release.
        Assert.Equal(0f, adsr.LevelAt(0.51f, 10f), 3);
    }
}
