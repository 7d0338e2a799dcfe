using Sketchfall.Bench.Entries;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Bench;

/// <summary>Every benchmark the harness knows, by name. Add new entries here.</summary>
public static class Benchmarks
{
    public static IReadOnlyList<IBenchmark> All { get; } =
    [
        new SaveBenchmark("save", "GameData.Save() into a FileKeyValueStore in a temp folder (atomic write, fsync)",
            folder => new FileKeyValueStore(folder)),
        new SaveBenchmark("save-memory", "GameData.Save() into a MemoryKeyValueStore: the JSON form alone",
            _ => new MemoryKeyValueStore()),
        new IdleFrameBenchmark(),
        new DrawingFrameBenchmark(),
        new RollingFrameBenchmark(),
        new StrokeBodyBenchmark(),
    ];

    public static IBenchmark? Find(string name) => All.FirstOrDefault(b => b.Name == name);
}
