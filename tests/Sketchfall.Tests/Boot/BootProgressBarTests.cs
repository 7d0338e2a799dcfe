using Sketchfall.Boot;
using Sketchfall.Platform.Audio;
using Sketchfall.Tests.Audio;
using Xunit;

namespace Sketchfall.Tests.Boot;

[Collection(AudioManagerInstanceCollection.Name)]
public sealed class BootProgressBarTests : IDisposable
{
    public void Dispose() => AudioManager.Instance = null;

    /// <summary>Whether the one sound registered has finished rendering, and how full the bar is when the wait ends.</summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void The_boot_bar_fills_with_the_wait_and_the_sound_and_never_holds_up_the_main_scene(bool soundReady, float fullness)
    {
        var clip = new TaskCompletionSource<AudioClip>();
        if (soundReady) clip.SetResult(new AudioClip("tick", [0f, 0.1f, 0f], 44100));
        var manager = new AudioManager(new RecordingAudioBackend());
        manager.AddSoundGroup("tick", [clip.Task]);
        AudioManager.Instance = manager;

        using var game = new TestGame();
        var bar = game.Engine.FindObjectOfType<BootProgressBar>()!;
        var seen = new List<float>();
        var frames = game.StepUntil(() =>
        {
            if (game.Engine.Scenes.ActiveScene?.Name == GameLoader.MainSceneName) return true;
            seen.Add(bar.Progress);
            return false;
        }, 200);

        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First <= p.Second), string.Join(",", seen));
        Assert.True(seen[1] < fullness, "the bar is full from the start");
        Assert.Equal(fullness, seen[^1], 2);
        // 1.5 s of boot wait at 60 frames a second, ready sound or not.
        Assert.InRange(frames, 88, 96);
    }
}
