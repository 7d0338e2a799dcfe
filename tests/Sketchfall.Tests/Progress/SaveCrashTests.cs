using System.Diagnostics;
using Sketchfall.Progress;
using Sketchfall.Tests.Platform.Storage;
using Xunit;

namespace Sketchfall.Tests.Progress;

/// <summary>
/// Kills a process in the middle of its save loop, again and again, and reads what it left behind:
/// the saved record must always be whole.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    private const int Kills = 100;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    private readonly TempFolder folder = new();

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
            using (var child = StartChild())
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

    /// <summary>Starts the saving child on the folder and returns once it reports that it is saving.</summary>
    private Process StartChild()
    {
        var childDll = Path.Combine(AppContext.BaseDirectory, "Sketchfall.SaveCrashChild.dll");
        var start = new ProcessStartInfo(DotnetHost(), [childDll, folder.Path])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var child = Process.Start(start)!;
        var firstLine = child.StandardOutput.ReadLineAsync();
        if (!firstLine.Wait(StartTimeout) || firstLine.Result != "saving")
        {
            child.Kill();
            child.Dispose();
            Assert.Fail($"the save child did not start saving (first line: {(firstLine.IsCompleted ? firstLine.Result : "none")})");
        }
        return child;
    }

    // The SDK names the host it runs under; outside it, "dotnet" on the path.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
