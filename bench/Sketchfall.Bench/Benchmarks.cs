/*
 * Builds the list of entries once and finds them by name for the command line. Constructing an
 * entry only stores its arguments; the costly work waits until its Run is called.
 */
using Sketchfall.Bench.Entries;
using Sketchfall.Bench.Micro;

namespace Sketchfall.Bench;

/// <summary>Every benchmark the harness knows, by name. Add new entries here.</summary>
public static class Benchmarks
{
    public static IReadOnlyList<IBenchEntry> All { get; } =
    [
        new BenchmarkDotNetEntry<SaveBenchmarks>("save", "GameData.Save() into files (atomic write, fsync) and into memory; BenchmarkDotNet"),
        new BenchmarkDotNetEntry<StrokeBodyBenchmarks>("stroke-body", "the body of a 200- and a 1000-point line built, stepped once and removed; BenchmarkDotNet"),
        new BenchRunner(new IdleFrameBenchmark()),
        new BenchRunner(new DrawingFrameBenchmark()),
        new BenchRunner(new RollingFrameBenchmark()),
        new StrokeReleaseEntry(200),
        new StrokeReleaseEntry(1000),
        new EngineOverheadEntry(1),
        new EngineOverheadEntry(2),
    ];

    /// <summary>
    /// The match is exact, case included, and gives null when nothing fits; the first of two equal
    /// names would win.
    /// </summary>
    public static IBenchEntry? Find(string name) => All.FirstOrDefault(b => b.Name == name);
}
