using Sketchfall.Audio;
using Sketchfall.Boot;
using Sketchfall.Platform.Audio;
using Sketchfall.Tests.Audio;
using Xunit;

namespace Sketchfall.Tests.Boot;

/// <summary>The sound through a pause: held as a full-window ad holds it, and given back where it was.</summary>
public sealed class GamePauseSoundTests
{
    public static TheoryData<string, bool, bool, string[], int> Cases => new()
    {
        // The tune pauses at once and goes on from the same place; only the click asked for after the resume sounds.
        { "playing", true, false, ["pause-music", "resume-music"], 1 },
        // Muted, the pause has nothing to pause and the resume wakes nothing: the switch still rules.
        { "muted", false, false, [], 0 },
        // Paused under an ad: the ad still holds the sound when the pause ends, and the tune goes on only as it closes.
        { "under an ad", true, true, ["resume-music"], 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Pausing_holds_the_music_and_the_cues_and_resuming_gives_them_back(
        string name, bool soundOn, bool underAd, string[] musicCalls, int clicksHeard)
    {
        var backend = new RecordingAudioBackend();
        var manager = new AudioManager(backend) { SoundEnabled = soundOn };
        manager.AddSoundGroup(CueNames.Click, [QuickCues.Ready(CueNames.Click)]);
        manager.AddPlaylist(CueNames.GameMusic, [Task.FromResult(MusicTrack.FromPcm(CueNames.GameMusic, [0, 0, 0, 16], 44100))]);
        manager.StartPlaylist(CueNames.GameMusic);
        var adShows = underAd;
        // The ad's own hold, as the ad service sets it when an ad covers the game.
        manager.Interrupted = adShows;
        backend.Clear();
        var pause = new GamePause(() => manager, () => adShows);

        pause.Pause();
        pause.Pause();
        manager.PlaySound(CueNames.Click);
        pause.Resume();
        manager.PlaySound(CueNames.Click);
        Assert.True(underAd == manager.Interrupted, name);
        adShows = false;
        manager.Interrupted = false;

        Assert.Equal(musicCalls, backend.Calls.Where(c => c.EndsWith("-music")));
        Assert.Equal(clicksHeard, backend.Calls.Count(c => c == "sound:" + CueNames.Click));
    }
}
