using Sketchfall.Progress;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>
/// Saved texts that once crashed every win or reset all progress, played by the real executable: the game starts,
/// the bot wins levels, each win is saved, and the next start finds a clean record it does not touch.
/// </summary>
public sealed class MendedSaveRunTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    // stored text, the counter and coins the mended record starts from
    [InlineData("{}", 0, 0)]
    [InlineData("{\"CurrentLevelId\":2}", 2, 0)]
    [InlineData("{\"Coins\":70,\"CurrentLevelId\":1,\"UnlockedLevels\":null}", 1, 70)]
    [InlineData("{\"Coins\":105,\"CurrentLevelId\":3,\"SoundEnabled\":1,\"UnlockedLevels\":[]}", 3, 105)]
    [InlineData("{\"Coins\":2147483647,\"CurrentLevelId\":-4,\"UnlockedLevels\":[{\"LevelId\":0,\"Stars\":2147483647},{\"LevelId\":1,\"Stars\":2147483647},{\"LevelId\":2,\"Stars\":-96991}]}", 0, int.MaxValue)]
    public void A_mended_save_plays_wins_saves_and_starts_clean_next_time(string stored, int counter, int coins)
    {
        var savePath = temp.File(GameData.blockName);
        File.WriteAllText(savePath, stored);
        string[] args = ["--headless", "--autoplay", "--quit-after", "30", "--data-dir", temp.Path];

        var first = DesktopProcess.Run(args, Timeout);

        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.Contains("[warning] Repaired saved progress", first.Errors);
        Assert.DoesNotContain("[error]", first.Errors);
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Directory.GetFiles(temp.Path, GameData.blockName + ".repaired-*"))));
        var afterFirst = File.ReadAllText(savePath);
        var repairs = new SaveRepairs();
        var record = GameData.FromJson(afterFirst, repairs)!;
        Assert.False(repairs.Any, repairs.Describe());
        var wins = record.CurrentLevelId - counter;
        Assert.True(wins >= 1, $"no level was committed: {first}");
        Assert.Equal(Saturating.Add(coins, 35 * wins), record.Coins);

        var second = DesktopProcess.Run(["--headless", "--quit-after", "2", "--data-dir", temp.Path], Timeout);

        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.DoesNotContain("Repaired saved progress", second.Errors);
        Assert.Equal(afterFirst, File.ReadAllText(savePath));
    }
}
