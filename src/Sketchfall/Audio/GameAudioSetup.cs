using Sketchfall.Platform.Audio;

namespace Sketchfall.Audio;

/// <summary>
/// Registers the sound bank with an audio manager. Synthesis runs on worker threads so the first frame
/// is not held up; each clip becomes playable when its rendering is done (see <see cref="AudioManager"/>
/// for what happens to a cue asked for earlier). A manager that plays nothing gets the names only: no clip
/// is rendered for it. With a cache, clips rendered by an earlier start are loaded instead and music is
/// streamed from its file.
/// </summary>
public static class GameAudioSetup
{
    public static void Register(AudioManager manager, SoundCache? cache = null)
    {
        // The music is the longest to render and the first thing a level asks for, so it starts first.
        foreach (var playlist in SoundBank.Playlists)
        {
            manager.AddPlaylist(playlist.Name, Schedule(manager, playlist.Tracks.Count, i => cache != null
                ? cache.Track(playlist.TrackName(i), RecipeKey.Of(playlist.TrackName(i), playlist.Tracks[i]), AudioFormat.SampleRate, () => playlist.RenderTrack(i))
                : InMemory(playlist.RenderTrack(i))), playlist.Volume);
        }
        foreach (var group in SoundBank.SoundGroups)
        {
            manager.AddSoundGroup(group.Name, Schedule(manager, group.Variations.Count, i => cache != null
                ? cache.Clip(group.VariationName(i), RecipeKey.Of(group.VariationName(i), group.Variations[i]), AudioFormat.SampleRate, () => group.RenderVariation(i))
                : group.RenderVariation(i)), group.Volume);
        }
    }

    private static MusicTrack InMemory(AudioClip clip) =>
        MusicTrack.FromPcm(clip.Name, Platform.Audio.Synthesis.Pcm16.Encode(clip.Samples), clip.SampleRate);

    /// <summary>One task per clip, started on the thread pool only when the manager can be heard.</summary>
    private static IReadOnlyList<Task<T>> Schedule<T>(AudioManager manager, int count, Func<int, T> render)
    {
        var tasks = Enumerable.Range(0, count).Select(i => new Task<T>(() => render(i))).ToList();
        if (manager.IsAudible) tasks.ForEach(t => t.Start(TaskScheduler.Default));
        return tasks;
    }
}
