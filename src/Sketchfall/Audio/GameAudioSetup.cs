using Sketchfall.Platform.Audio;

namespace Sketchfall.Audio;

/// <summary>
/// Registers the sound bank with an audio manager. Synthesis runs on worker threads so the first frame
/// is not held up; each clip becomes playable when its rendering is done (see <see cref="AudioManager"/>
/// for what happens to a cue asked for earlier).
/// </summary>
public static class GameAudioSetup
{
    public static void Register(AudioManager manager)
    {
        // The music is the longest to render and the first thing a level asks for, so it starts first.
        foreach (var playlist in SoundBank.Playlists)
            manager.AddPlaylist(playlist.Name, RenderAll(playlist.Tracks.Count, playlist.RenderTrack), playlist.Volume);
        foreach (var group in SoundBank.SoundGroups)
            manager.AddSoundGroup(group.Name, RenderAll(group.Variations.Count, group.RenderVariation), group.Volume);
    }

    private static IReadOnlyList<Task<AudioClip>> RenderAll(int count, Func<int, AudioClip> render) =>
        Enumerable.Range(0, count).Select(i => Task.Run(() => render(i))).ToList();
}
