using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Sketchfall.Bench;

/// <summary>
/// A small entry measured by BenchmarkDotNet in this process: its own warm-up and iteration counts, the median,
/// the range and the managed bytes per call. The own harness's --warmup and --iterations do not apply.
/// </summary>
public sealed class BenchmarkDotNetEntry<T>(string name, string description) : IBenchEntry where T : class
{
    public string Name => name;

    public string Description => description;

    public void Run(BenchSettings settings, TextWriter output)
    {
        var config = ManualConfig.CreateMinimumViable()
            .AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance))
            .AddColumn(StatisticColumn.Median, StatisticColumn.Min, StatisticColumn.Max)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "sketchfall-bench"));
        BenchmarkRunner.Run<T>(config);
    }
}
