using System.Diagnostics;
using System.Globalization;

namespace Sketchfall.Bench;

/// <summary>Runs an <see cref="IBenchmark"/> in the own harness: warms it up, then times each iteration on its own.</summary>
public sealed class BenchRunner(IBenchmark benchmark) : IBenchEntry
{
    public string Name => benchmark.Name;

    public string Description => benchmark.Description;

    public void Run(BenchSettings settings, TextWriter output)
    {
        var samples = Measure(benchmark, settings, out var aetherBytes, out var warmUpRuns);
        var aether = aetherBytes / (double)settings.Iterations;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Name}: {samples}, of which {aether:0} B in Aether's step ({settings.Iterations} runs after {warmUpRuns} warm-up runs, at least {MinWarmUpTime.TotalSeconds:0} s)"));
    }

    /// <summary>
    /// The runtime compiles a method optimised only once it has been called for a while (tiered compilation), on a
    /// background thread; a warm-up of a few thousand short frames is over before that and measures the first,
    /// unoptimised code.
    /// </summary>
    private static readonly TimeSpan MinWarmUpTime = TimeSpan.FromSeconds(2);

    /// <param name="aetherBytes">What Aether's steps allocated inside the measured runs; the untimed preparation between them is left out.</param>
    private static FrameSamples Measure(IBenchmark benchmark, BenchSettings settings, out long aetherBytes, out int warmUpRuns)
    {
        aetherBytes = 0;
        warmUpRuns = 0;
        benchmark.Setup();
        try
        {
            var warmUpStart = Stopwatch.GetTimestamp();
            for (; warmUpRuns < settings.WarmUp || Stopwatch.GetElapsedTime(warmUpStart) < MinWarmUpTime; warmUpRuns++)
            {
                benchmark.BeforeRun();
                benchmark.Run();
            }
            var samples = new FrameSamples();
            for (var i = 0; i < settings.Iterations; i++)
            {
                benchmark.BeforeRun();
                var aetherBefore = benchmark.AetherAllocatedBytes;
                var elapsed = FrameTimer.Time(benchmark.Run, out var allocated);
                aetherBytes += benchmark.AetherAllocatedBytes - aetherBefore;
                samples.Add(elapsed, allocated);
            }
            return samples;
        }
        finally
        {
            benchmark.Cleanup();
        }
    }
}
