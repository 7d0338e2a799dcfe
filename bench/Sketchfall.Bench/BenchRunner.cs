using System.Globalization;

namespace Sketchfall.Bench;

/// <summary>Runs an <see cref="IBenchmark"/> in the own harness: warms it up, then times each iteration on its own.</summary>
public sealed class BenchRunner(IBenchmark benchmark) : IBenchEntry
{
    public string Name => benchmark.Name;

    public string Description => benchmark.Description;

    public void Run(BenchSettings settings, TextWriter output)
    {
        var samples = Measure(benchmark, settings, out var aetherBytes);
        var aether = aetherBytes / (double)settings.Iterations;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Name}: {samples}, of which {aether:0} B in Aether's step ({settings.Iterations} runs after {settings.WarmUp} warm-up)"));
    }

    /// <param name="aetherBytes">What Aether's steps allocated inside the measured runs; the untimed preparation between them is left out.</param>
    private static FrameSamples Measure(IBenchmark benchmark, BenchSettings settings, out long aetherBytes)
    {
        aetherBytes = 0;
        benchmark.Setup();
        try
        {
            for (var i = 0; i < settings.WarmUp; i++)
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
