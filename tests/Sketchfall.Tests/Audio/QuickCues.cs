/*
 * Builds an audio manager from clips that are already completed tasks, so tests can assert on cues
 * without rendering the real bank. Install fills the sound groups and both playlists, then
 * publishes the manager in the static slot that SFX plays through. Callers clear that slot when
 * they are done.
 */
using Sketchfall.Audio;
using Sketchfall.Platform.Audio;

namespace Sketchfall.Tests.Audio;

/// <summary>An audio manager with every cue of the game ready at once as a tiny clip, installed for SFX to use.</summary>
internal static class QuickCues
{
    private static readonly string[] GroupNames =
        [CueNames.Click, CueNames.CakeGo, CueNames.CakeAte, CueNames.LevelCompleted, CueNames.FailMusic, CueNames.Switch, CueNames.Curtains,
         CueNames.StarPop(0), CueNames.StarPop(1), CueNames.StarPop(2)];

    public static AudioManager Install(RecordingAudioBackend backend)
    {
        var manager = new AudioManager(backend);
        // One variation per group, named after the group, so no choice between variations can
        // affect a test.
        foreach (var name in GroupNames) manager.AddSoundGroup(name, [Ready(name)]);
        manager.AddPlaylist(CueNames.GameMusic, [ReadyTrack(CueNames.GameMusic)]);
        manager.AddPlaylist(CueNames.MenuMusic, [ReadyTrack(CueNames.MenuMusic)]);
        AudioManager.Instance = manager;
        return manager;
    }

    public static Task<AudioClip> Ready(string name) => Task.FromResult(new AudioClip(name, [0f, 0.1f, 0f], 44100));

    private static Task<MusicTrack> ReadyTrack(string name) => Task.FromResult(MusicTrack.FromPcm(name, [0, 0, 0, 16], 44100));
}
