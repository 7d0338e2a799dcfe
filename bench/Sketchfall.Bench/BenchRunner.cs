using System.Globalization;

namespace Sketchfall.Bench;

/// <summary>Runs an <see cref="IBenchmark"/> in the own harness: warms it up, then times each iteration on its own.</summary>
public sealed class BenchRunner(IBenchmark benchmark) : IBenchEntry
{
    public string Name => benchmark.Name;

    public string Description => benchmark.Description;

    public void Run(BenchSettings settings, TextWriter output)
    {
        var samples = Measure(benchmark, settings);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Name}: {samples} ({settings.Iterations} runs after {settings.WarmUp} warm-up)"));
    }

    public static FrameSamples Measure(IBenchmark benchmark, BenchSettings settings)
    {
        benchmark.Setup();
        try
        {
            for (var i = 0; i < settings.WarmUp; i++) benchmark.Run();
            var samples = new FrameSamples();
            for (var i = 0; i < settings.Iterations; i++)
            {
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
