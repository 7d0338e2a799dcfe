namespace Sketchfall.Platform.Randomness;

/// <summary>
/// The game's random numbers. Everything draws from <see cref="Shared"/>, so a test can make a run
/// repeatable with <see cref="Reseed"/>.
/// </summary>
public sealed class GameRandom
{
    // 2^24 steps: every step is an exact float, and both ends of a float range are reachable.
    private const int FloatSteps = 1 << 24;

    private Random random;

    public GameRandom() => random = new Random();

    public GameRandom(int seed) => random = new Random(seed);

    public static GameRandom Shared { get; } = new();

    /// <summary>Restarts the shared sequence from <paramref name="seed"/>.</summary>
    public static void Reseed(int seed) => Shared.random = new Random(seed);

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/> (the minimum when both are equal).</summary>
    public int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    /// <summary>A number from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        double t = random.Next(FloatSteps + 1) / (double)FloatSteps;
        return (float)(minInclusive * (1 - t) + maxInclusive * t);
    }
}
