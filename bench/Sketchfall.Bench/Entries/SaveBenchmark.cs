/*
 * Times saves of a half-played record through whichever store openStore returns for a new temp
 * folder. Setup installs that store before it resets and fills the record, Run changes and saves
 * it, and Cleanup deletes the folder with its contents.
 */
using Sketchfall.Platform.Storage;
using Sketchfall.Progress;

namespace Sketchfall.Bench.Entries;

/// <summary>Saves a record with half the levels played, changing one value before each save as a commit would.</summary>
public sealed class SaveBenchmark(string name, string description, Func<string, IKeyValueStore> openStore) : IBenchmark
{
    private string folder = "";
    private GameData? data;

    public string Name => name;

    public string Description => description;

    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("sketchfall-bench-").FullName;
        KeyValueStore.Current = openStore(folder);
        GameData.Reset();
        data = GameData.Instance;
        for (var levelId = 0; levelId < data.LevelsCount / 2; levelId++)
        {
            data.GetNextPlayableLevelId();
            data.Coins += 35;
            // The first argument cycles: levelId 0, 1, 2, 3 pass 1, 2, 3, 1.
            data.FinishLevel(levelId % 3 + 1, 35);
        }
    }

    public void Run()
    {
        data!.Coins++;
        data.Save();
    }

    public void Cleanup() => Directory.Delete(folder, recursive: true);
}
