/*
 * Runs a whole game against a recording backend and checks which audio calls its flow causes: a
 * restart, the mute key and a failed attempt. The constructor installs a manager whose cues are
 * ready at once, so no test waits for rendering. Most assertions read the order of the calls, and
 * therefore clear the backend just before the action under test.
 */
using Sketchfall.Audio;
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Input;
using Sketchfall.Platform.Storage;
using Sketchfall.Progress;
using Xunit;

namespace Sketchfall.Tests.Audio;

[Collection(AudioManagerInstanceCollection.Name)]
public sealed class GameSoundTests : IDisposable
{
    private readonly RecordingAudioBackend backend = new();
    private readonly AudioManager manager;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own
    /// backend and manager; Dispose then empties the static slot.
    /// </summary>
    public GameSoundTests() => manager = QuickCues.Install(backend);

    public void Dispose() => AudioManager.Instance = null;

    [Fact]
    public void A_restart_from_the_hud_stops_and_starts_the_game_music_again()
    {
        using var game = new TestGame().BootToPlay();
        backend.Clear();
        game.Controller.RestartLevelFromIngame();
        // A single restart yields two stop-and-start pairs. The filter keeps only music calls, so
        // a click sound in between would not matter.
        Assert.Equal(["stop-music", "playlist:GameMusic", "stop-music", "playlist:GameMusic"], backend.Calls.Where(c => c.Contains("music") || c.StartsWith("playlist")));
        Assert.Equal(CueNames.GameMusic, manager.CurrentPlaylist);
    }

    [Fact]
    public void M_mutes_everything_in_the_same_frame_and_the_switch_is_saved_and_honoured_at_the_next_start()
    {
        var store = new MemoryKeyValueStore();
        // The block disposes the first game before the store is read and the second game opens on
        // it.
        using (var game = new TestGame(store: store).BootToPlay())
        {
            Assert.True(manager.SoundEnabled);
            game.Engine.Input.SetKeyHeld(KeyCode.M, true);
            game.Step();
            Assert.False(manager.SoundEnabled);
            Assert.Contains("pause-music", backend.Calls);
            Assert.False(GameData.Instance.SoundEnabled);
            game.Engine.Input.SetKeyHeld(KeyCode.M, false);
            game.Step();
        }
        Assert.Contains("\"SoundEnabled\":false", store.GetString(GameData.blockName));

        using var next = new TestGame(store: store);
        var attached = new RecordingAudioBackend();
        next.App.AttachAudio(attached);
        Assert.False(next.App.Audio!.SoundEnabled);
        // Puts the fixture's manager back in the static slot before the second game is disposed at
        // the end of the method.
        AudioManager.Instance = manager;
    }

    [Fact]
    public void A_failed_attempt_stops_the_music_twice_then_plays_the_fail_sound_once()
    {
        using var game = Lab.Start();
        Lab.MoveCakeOverTheFloor();
        new Finger(game).Draw(Lab.Hint);
        // Drops the calls made while starting the level and drawing, leaving just those of the
        // failure.
        backend.Clear();
        game.StepUntil(() => game.Controller.CurrentState == Sketchfall.Flow.GameController.State.FailFinished, 600);
        Assert.Equal(["stop-music", "stop-music", "sound:FailMusic"], backend.Calls);
    }
}
