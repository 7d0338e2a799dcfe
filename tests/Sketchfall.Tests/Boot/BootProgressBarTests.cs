using Sketchfall.Boot;
using Sketchfall.Platform.Audio;
using Sketchfall.Tests.Audio;
using Xunit;

namespace Sketchfall.Tests.Boot;

[Collection(AudioManagerInstanceCollection.Name)]
public sealed class BootProgressBarTests : IDisposable
{
    public void Dispose() => AudioManager.Instance = null;

    /// <summary>
    /// Whether the one sound registered has finished rendering, the frame the sound device comes (a window opens it
    /// after its first frame; -1 for a silent run), and how full the bar is when the wait ends.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0.5f)]
    [InlineData(true, 0, 1f)]
    [InlineData(false, 1, 0.5f)]
    [InlineData(false, -1, 1f)]
    public void The_boot_bar_fills_with_the_wait_and_the_sound_and_never_holds_up_the_main_scene(bool soundReady, int deviceFrame, float fullness)
    {
        var clip = new TaskCompletionSource<AudioClip>();
        if (soundReady) clip.SetResult(new AudioClip("tick", [0f, 0.1f, 0f], 44100));
        var manager = new AudioManager(new RecordingAudioBackend());
        manager.AddSoundGroup("tick", [clip.Task]);
        if (deviceFrame == 0) AudioManager.Instance = manager;

        using var game = new TestGame();
        var bar = game.Engine.FindObjectOfType<BootProgressBar>()!;
        var seen = new List<float>();
        var frames = game.StepUntil(() =>
        {
            if (game.Engine.Scenes.ActiveScene?.Name == GameLoader.MainSceneName) return true;
            if (seen.Count == deviceFrame) AudioManager.Instance = manager;
            seen.Add(bar.Progress);
            return false;
        }, 200);

        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First <= p.Second), string.Join(",", seen));
        Assert.True(seen[1] < fullness, "the bar is full from the start");
        // It moves all through the wait: no stretch of a quarter of the wait where it stands still.
        Assert.True(seen.Chunk(seen.Count / 4).All(c => c[^1] > c[0]), string.Join(",", seen));
        Assert.Equal(fullness, seen[^1], 2);
        // 1.5 s of boot wait at 60 frames a second, ready sound or not.
        Assert.InRange(frames, 88, 96);
    }
}
