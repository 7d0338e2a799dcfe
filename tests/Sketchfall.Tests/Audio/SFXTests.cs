/*
 * Checks what each SFX cue sends to the audio backend, without running a game. A manager with
 * ready clips sits between the two, and the recording backend lists the calls in order. Table rows
 * cover the single cues, while the other tests cover sequences, volume and pitch, and the case
 * with no manager set.
 */
using Sketchfall.Audio;
using Sketchfall.Platform.Audio;
using Xunit;

namespace Sketchfall.Tests.Audio;

[Collection(AudioManagerInstanceCollection.Name)]
public sealed class SFXTests : IDisposable
{
    private readonly RecordingAudioBackend backend = new();
    private readonly AudioManager manager;

    public SFXTests() => manager = QuickCues.Install(backend);

    public void Dispose() => AudioManager.Instance = null;

    /// <summary>
    /// Each row holds a label for the failure message, the cue, the backend calls it must cause in
    /// order, and the playlist that is current afterwards. Starting a tune always stops the music
    /// first, even when none is playing; StarPop counts from 0 while its sound names count from 1.
    /// </summary>
    public static TheoryData<string, Action, string[], string?> Cues => new()
    {
        { "Click", SFX.Click, ["sound:button2"], null },
        { "CakeGo", SFX.CakeGo, ["sound:cake go"], null },
        { "CakeAte", SFX.CakeAte, ["sound:cake in cat2"], null },
        { "LevelCompleted", SFX.LevelCompleted, ["sound:level completed2"], null },
        { "GameMusic", SFX.GameMusic, ["stop-music", "playlist:GameMusic"], "GameMusic" },
        { "StopMusic", SFX.StopMusic, ["stop-music"], null },
        { "FailMusic", SFX.FailMusic, ["stop-music", "sound:FailMusic"], null },
        { "MenuMusic", SFX.MenuMusic, ["stop-music", "playlist:MenuMusic"], "MenuMusic" },
        { "Switch", SFX.Switch, ["sound:Switch"], null },
        { "Curtains", SFX.Curtains, ["sound:Curtains"], null },
        { "StarPop first", () => SFX.StarPop(0), ["sound:star pop 1"], null },
        { "StarPop third", () => SFX.StarPop(2), ["sound:star pop 3"], null },
    };

    [Theory]
    [MemberData(nameof(Cues))]
    public void EachCueMakesExactlyTheCallsOfItsRowInOrder(string cue, Action play, string[] expectedCalls, string? expectedPlaylist)
    {
        play();

        // Compares through Assert.True so that a failure names the cue and prints the calls really
        // made.
        Assert.True(expectedCalls.SequenceEqual(backend.Calls), $"{cue}: {string.Join(", ", backend.Calls)}");
        Assert.Equal(expectedPlaylist, manager.CurrentPlaylist);
    }

    [Fact]
    public void PlaySoundCuesUseFullVolumeAndTheGroupsOwnPitch()
    {
        // Click is already registered by the constructor; the expected values below hold only if
        // this later registration takes its place.
        manager.AddSoundGroup(CueNames.Click, [QuickCues.Ready(CueNames.Click)], volume: 0.6f, pitch: 1.5f);

        SFX.Click();

        var sound = Assert.Single(backend.Sounds);
        Assert.Equal(0.6f, sound.Volume);
        Assert.Equal(1.5f, sound.Pitch);
    }

    [Fact]
    public void AFailedAttemptStopsTheMusicTwiceThenPlaysTheFailSoundOnce()
    {
        SFX.GameMusic();
        // The music has to be playing first, but the calls that started it are not part of the
        // sequence checked.
        backend.Clear();

        SFX.StopMusic();
        SFX.FailMusic();

        // StopMusic and FailMusic each send their own stop, so the second goes out although the
        // music has already stopped.
        Assert.Equal(["stop-music", "stop-music", "sound:FailMusic"], backend.Calls);
        Assert.Null(manager.CurrentPlaylist);
    }

    [Fact]
    public void EveryRestartStopsAndStartsTheGameMusicAgain()
    {
        SFX.GameMusic();
        SFX.GameMusic();

        // Asking for the tune that is already playing is not skipped: it is stopped and started
        // from the beginning.
        Assert.Equal(["stop-music", "playlist:GameMusic", "stop-music", "playlist:GameMusic"], backend.Calls);
    }

    [Fact]
    public void CuesAreHarmlessBeforeTheHostHasSetAManager()
    {
        // Takes away the manager the constructor installed; the cues must then return without
        // throwing, and nothing may reach the backend.
        AudioManager.Instance = null;

        SFX.Click();
        SFX.GameMusic();
        SFX.FailMusic();

        Assert.Empty(backend.Calls);
    }

}
