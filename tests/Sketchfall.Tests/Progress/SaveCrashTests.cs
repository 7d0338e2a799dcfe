using System.Diagnostics;
using Sketchfall.Progress;
using Sketchfall.Tests.Platform.Storage;
using Xunit;
using Xunit.Abstractions;

namespace Sketchfall.Tests.Progress;

/// <summary>
/// Kills a process in the middle of its saves or its wins, again and again, and reads what it left behind:
/// the saved record must always be whole, and a win must be committed and paid together or not at all.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    private const int Kills = 100;
    private const int RandomWinKills = 60;
    private const int AimedWinKills = 60;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    private readonly TempFolder folder = new();
    private readonly ITestOutputHelper output;

    public SaveCrashTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_save_killed_at_any_moment_leaves_a_whole_record()
    {
        var random = new Random(20261223);
        var savedPath = Path.Combine(folder.Path, GameData.blockName);
        var seenTexts = new HashSet<string>();
        var killsDuringAWrite = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            using (var child = StartChild("saves"))
            {
                Thread.Sleep(random.Next(5, 41));
                child.Kill();
                child.WaitForExit();
            }

            if (Directory.EnumerateFiles(folder.Path, "~*").Any()) killsDuringAWrite++;
            var text = File.ReadAllText(savedPath);
            Assert.False(string.IsNullOrWhiteSpace(text), $"kill {kill} left an empty record");
            Assert.NotNull(GameData.FromJson(text));
            seenTexts.Add(text);
        }

        Assert.Empty(Directory.EnumerateFiles(folder.Path, GameData.blockName + ".corrupt-*"));
        // The kills really landed inside writes, and the saves really changed the record between kills.
        Assert.True(killsDuringAWrite > 0, "no kill interrupted a write");
        Assert.True(seenTexts.Count > Kills / 2, $"only {seenTexts.Count} different records after {Kills} kills");
    }

    [Fact]
    public void A_kill_at_any_moment_of_winning_never_pays_a_level_twice_nor_loses_progress()
    {
        var random = new Random(20261224);
        var savedPath = Path.Combine(folder.Path, GameData.blockName);
        var counter = 0;
        var advancedKills = 0;

        for (var kill = 0; kill < RandomWinKills + AimedWinKills; kill++)
        {
            using (var child = StartChild("wins"))
            {
                if (kill < RandomWinKills)
                {
                    Thread.Sleep(random.Next(5, 40));
                }
                else
                {
                    // Let it win one to five levels, then kill it the moment it starts committing the next one.
                    var wins = random.Next(2, 7);
                    for (var line = 0; line < wins; line++) child.StandardOutput.ReadLine();
                }
                child.Kill();
                child.WaitForExit();
            }

            var repairs = new SaveRepairs();
            var record = GameData.FromJson(File.ReadAllText(savedPath), repairs);
            Assert.NotNull(record);
            Assert.False(repairs.Any, $"kill {kill} left a record that needed mending: {repairs.Describe()}");
            Assert.True(record.CurrentLevelId >= counter, $"kill {kill}: the counter went back from {counter} to {record.CurrentLevelId}");
            // Every commit of the next button pays the level's 35 coins, once.
            Assert.Equal(35L * record.CurrentLevelId, record.Coins);
            if (record.CurrentLevelId > counter) advancedKills++;
            counter = record.CurrentLevelId;
        }

        Assert.DoesNotContain(Directory.EnumerateFiles(folder.Path), file => file.Contains(".corrupt-") || file.Contains(".repaired-"));
        output.WriteLine($"{RandomWinKills + AimedWinKills} kills, {advancedKills} after new wins, counter at {counter}");
        // The children really won between kills, so the kills fell among commits.
        Assert.True(advancedKills > (RandomWinKills + AimedWinKills) / 2, $"only {advancedKills} kills came after new wins");
    }

    /// <summary>Starts the child in a mode on the folder and returns once it reports that it is ready.</summary>
    private Process StartChild(string mode)
    {
        var childDll = Path.Combine(AppContext.BaseDirectory, "Sketchfall.SaveCrashChild.dll");
        var start = new ProcessStartInfo(DotnetHost(), [childDll, mode, folder.Path])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var child = Process.Start(start)!;
        var firstLine = child.StandardOutput.ReadLineAsync();
        if (!firstLine.Wait(StartTimeout) || firstLine.Result != "ready")
        {
            child.Kill();
            child.Dispose();
            Assert.Fail($"the {mode} child did not start (first line: {(firstLine.IsCompleted ? firstLine.Result : "none")})");
        }
        return child;
    }

    // The SDK names the host it runs under; outside it, "dotnet" on the path.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
