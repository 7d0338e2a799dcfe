using System.Globalization;

namespace Sketchfall.Bench;

/// <summary>Runs an <see cref="IBenchmark"/> in the own harness: warms it up, then times each iteration on its own.</summary>
public sealed class BenchRunner(IBenchmark benchmark) : IBenchEntry
{
    public string Name => benchmark.Name;

    public string Description => benchmark.Description;

    public void Run(BenchSettings settings, TextWriter output)
    {
        var aetherBefore = 0L;
        var samples = Measure(benchmark, settings, () => aetherBefore = benchmark.AetherAllocatedBytes);
        var aether = (benchmark.AetherAllocatedBytes - aetherBefore) / (double)settings.Iterations;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Name}: {samples}, of which {aether:0} B in Aether's step ({settings.Iterations} runs after {settings.WarmUp} warm-up)"));
    }

    /// <param name="warmedUp">Called once the warm-up is over, before the first measured run.</param>
    private static FrameSamples Measure(IBenchmark benchmark, BenchSettings settings, Action warmedUp)
    {
        benchmark.Setup();
        try
        {
            for (var i = 0; i < settings.WarmUp; i++)
            {
                benchmark.BeforeRun();
                benchmark.Run();
            }
            warmedUp();
            var samples = new FrameSamples();
            for (var i = 0; i < settings.Iterations; i++)
            {
                benchmark.BeforeRun();
                var elapsed = FrameTimer.Time(benchmark.Run, out var allocated);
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
