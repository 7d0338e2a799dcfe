/*
 * Runs stress.dll through ToolRun in a child process and checks its exit code and output lines,
 * then calls FuzzScript in-process to check the scripts it draws. The process tests read the tally
 * from the last output line and look for a telling row above it. The script test needs no game: it
 * replays each script frame by frame from a seeded Random.
 */
using System.Numerics;
using Sketchfall.Tools.Stress;
using Xunit;
using Xunit.Abstractions;

namespace Sketchfall.Tests.Tools;

/// <summary>The fuzz, run as a maintainer runs it, as a separate process with its workers; and the strokes it draws.</summary>
public class StressToolTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_fuzz_plays_its_strokes_over_the_shipped_levels_without_a_fault()
    {
        var (exitCode, lines) = await Stress("fuzz", "3", "60", "--jobs", "2", "--content-dir", Path.Combine(AppContext.BaseDirectory, "content"));
        Assert.Equal("60 strokes, 0 faults", lines[^1]);
        Assert.Equal(0, exitCode);
        // A row reading "failed" must stand in the same output as the tally of 0 faults, so a
        // failed result is counted apart from a fault.
        Assert.Contains(lines, l => l.Contains("│ failed", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_level_the_game_cannot_play_is_a_fault_named_by_stroke_and_level_and_the_run_fails()
    {
        using var content = ContentCopy.WithLevels(0);
        var file = Path.Combine(content.Path, "levels", "level0.json");
        // ReadAllLines has the whole file in memory before WriteAllLines opens the same path, so
        // reading and rewriting one file in a single statement does not collide.
        File.WriteAllLines(file, File.ReadAllLines(file).Where(l => !l.Contains("\"name\": \"Cat\"", StringComparison.Ordinal)));
        var (exitCode, lines) = await Stress("fuzz", "1", "3", "--jobs", "1", "--content-dir", content.Path);
        Assert.Equal("3 strokes, 3 faults", lines[^1]);
        Assert.Equal(1, exitCode);
        Assert.Contains(lines, l => l.StartsWith("exception stroke 0 at level 0:", StringComparison.Ordinal) && l.Contains("did not become playable", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_fuzzed_script_starts_and_ends_with_the_button_up_and_the_same_seed_draws_the_same()
    {
        var restart = new Vector2(-9, 18);
        for (var seed = 0; seed < 300; seed++)
        {
            var script = FuzzScript.Create(new Random(seed), () => restart);
            var again = FuzzScript.Create(new Random(seed), () => restart);
            // LastFrame is inclusive, hence the + 1. Value throws on a null sample, so this also
            // proves that the script has no gap between its first and last frame.
            var frames = Enumerable.Range(0, script.LastFrame + 1).Select(f => script.At(f)!.Value).ToList();
            Assert.Equal(frames, Enumerable.Range(0, again.LastFrame + 1).Select(f => again.At(f)!.Value));
            Assert.False(frames[0].Held, $"seed {seed}: pressed before it moved there");
            Assert.False(frames[^1].Held, $"seed {seed}: never lifted");
            Assert.True(frames.Count(s => s.Held) >= 2, $"seed {seed}: a stroke without points");
            Assert.All(frames, s => Assert.True(float.IsFinite(s.World.X) && float.IsFinite(s.World.Y)));
            // Zip pairs each frame with the one after it: the pointer must rest on the restart
            // point with the button up, then be pressed there in the very next frame.
            if (script.Restarts) Assert.Contains(frames.Zip(frames.Skip(1)), p => p.First.World == restart && !p.First.Held && p.Second.World == restart && p.Second.Held);
        }
    }

    private async Task<(int ExitCode, string[] Lines)> Stress(params string[] arguments)
    {
        var (exitCode, _, lines) = await ToolRun.Start(output, "stress.dll", arguments);
        return (exitCode, lines);
    }
}
