/*
 * Finds the level ids in the content folder and plays each one in a GameApp with autoplay on,
 * until the autoplayer records a result.
 */
using Sketchfall.Boot;
using Sketchfall.Debug;
using Sketchfall.Platform.Storage;
using Xunit;

namespace Sketchfall.Tests.Play;

/// <summary>Every shipped level is won with three stars by tracing its own hint path through the pointer.</summary>
public class LevelSolvabilityTests
{
    /// <summary>
    /// The ids come from the folder, so a level added there becomes a test case without a change
    /// here.
    /// </summary>
    public static TheoryData<int> ShippedLevels()
    {
        var data = new TheoryData<int>();
        var types = new Sketchfall.Platform.Scenes.Data.ComponentTypes();
        foreach (var id in new LevelLibrary(Path.Combine(AppContext.BaseDirectory, "content", "levels"), types).LevelIds) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_hint_path_wins_the_level_with_three_stars(int levelId)
    {
        // The memory store goes in before the progress is reset and the level chosen, so neither
        // step touches stored progress on disk.
        KeyValueStore.Current = new MemoryKeyValueStore();
        Sketchfall.Progress.GameData.ResetForTests();
        Sketchfall.Progress.GameData.Instance.CurrentLevelId = levelId;
        var app = new GameApp(new GameSettings { Autoplay = true });
        try
        {
            app.Start();
            // Ends at the first result or after 2400 frames, in which case the Single below fails.
            for (var frame = 0; frame < 60 * 40 && app.Autoplayer!.Results.Count == 0; frame++) app.Step();
            var result = Assert.Single(app.Autoplayer!.Results);
            // The seconds are copied from the result itself, so the time taken is not compared.
            Assert.Equal(new AutoplayResult(levelId, "won", 3, result.Seconds), result);
        }
        finally
        {
            app.Shutdown();
        }
    }
}
