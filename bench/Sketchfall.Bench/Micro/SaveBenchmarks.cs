using BenchmarkDotNet.Attributes;
using Sketchfall.Platform.Storage;
using Sketchfall.Progress;

namespace Sketchfall.Bench.Micro;

/// <summary>
/// GameData.Save() of a record with half the levels played, one value changed before each save as a commit would:
/// into files in a temp folder (atomic write, fsync) and into memory (the JSON form alone).
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string folder = "";
    private GameData? data;

    [Params("file", "memory")]
    public string Store { get; set; } = "file";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("sketchfall-bench-").FullName;
        KeyValueStore.Current = Store == "file" ? new FileKeyValueStore(folder) : new MemoryKeyValueStore();
        GameData.Reset();
        data = GameData.Instance;
        for (var levelId = 0; levelId < data.LevelsCount / 2; levelId++)
        {
            data.GetNextPlayableLevelId();
            data.Coins += 35;
            data.FinishLevel(levelId % 3 + 1, 35);
        }
    }

    [Benchmark]
    public void Save()
    {
        data!.Coins++;
        data.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);
}
