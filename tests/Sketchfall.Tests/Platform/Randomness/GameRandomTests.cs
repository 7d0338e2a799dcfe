/*
 * Checks that seeding makes random sequences repeatable and that the integer and float ranges
 * treat their upper ends differently.
 */
using Sketchfall.Platform.Randomness;
using Xunit;

namespace Sketchfall.Tests.Platform.Randomness;

public sealed class GameRandomTests
{
    [Fact]
    public void Reseeding_the_shared_instance_repeats_its_sequence()
    {
        // Shared is static state, so any other draw from it between the two reseeds would shift a
        // sequence.
        GameRandom.Reseed(7);
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Shared.Range(0, 1000)).ToArray();
        GameRandom.Reseed(7);
        var second = Enumerable.Range(0, 20).Select(_ => GameRandom.Shared.Range(0, 1000)).ToArray();

        Assert.Equal(first, second);
    }

    [Fact]
    public void Integer_range_excludes_its_top_and_float_range_stays_within_both_ends()
    {
        var random = new GameRandom(3);
        // With 2000 draws over three values, a missing 1 or 3 would mean a wrong range, not bad
        // luck.
        var integers = Enumerable.Range(0, 2000).Select(_ => random.Range(1, 4)).ToHashSet();
        var floats = Enumerable.Range(0, 2000).Select(_ => random.Range(-0.3f, 0.7f)).ToArray();

        Assert.Equal([1, 2, 3], integers.Order());
        Assert.All(floats, f => Assert.InRange(f, -0.3f, 0.7f));
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
    }
}
