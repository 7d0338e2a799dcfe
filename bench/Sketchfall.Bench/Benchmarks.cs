using Sketchfall.Bench.Entries;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Bench;

/// <summary>Every benchmark the harness knows, by name. Add new entries here.</summary>
public static class Benchmarks
{
    public static IReadOnlyList<IBenchEntry> All { get; } =
    [
        new BenchRunner(new SaveBenchmark("save", "GameData.Save() into a FileKeyValueStore in a temp folder (atomic write, fsync)",
            folder => new FileKeyValueStore(folder))),
        new BenchRunner(new SaveBenchmark("save-memory", "GameData.Save() into a MemoryKeyValueStore: the JSON form alone",
            _ => new MemoryKeyValueStore())),
        new BenchRunner(new IdleFrameBenchmark()),
        new BenchRunner(new DrawingFrameBenchmark()),
        new BenchRunner(new RollingFrameBenchmark()),
        new BenchRunner(new StrokeBodyBenchmark()),
        new StrokeReleaseEntry(200),
        new StrokeReleaseEntry(1000),
        new EngineOverheadEntry(1),
        new EngineOverheadEntry(2),
    ];

    public static IBenchEntry? Find(string name) => All.FirstOrDefault(b => b.Name == name);
}
