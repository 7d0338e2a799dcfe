using System.Diagnostics;

namespace Sketchfall.Bench;

/// <summary>Warms a benchmark up, then times each of its iterations on its own and reports the median.</summary>
public static class BenchRunner
{
    public static BenchResult Measure(IBenchmark benchmark, int warmUp, int iterations)
    {
        benchmark.Setup();
        try
        {
            for (var i = 0; i < warmUp; i++) benchmark.Run();

            var samples = new TimeSpan[iterations];
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < iterations; i++)
            {
                var start = Stopwatch.GetTimestamp();
                benchmark.Run();
                samples[i] = Stopwatch.GetElapsedTime(start);
            }
            var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)iterations;
            Array.Sort(samples);
            return new BenchResult(benchmark.Name, warmUp, iterations, Median(samples), samples[0], samples[^1], allocated);
        }
        finally
        {
            benchmark.Cleanup();
        }
    }

    private static TimeSpan Median(TimeSpan[] sorted) =>
        sorted.Length % 2 == 1
            ? sorted[sorted.Length / 2]
            : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}
