using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Audio.Synthesis;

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
        var rendering = new BankRendering(manager.IsAudible);
        // The music is the longest to render and the first thing a level asks for, so it starts first.
        foreach (var playlist in SoundBank.Playlists)
            manager.AddPlaylist(playlist.Name, rendering.Schedule(playlist.Tracks.Count, i => Track(playlist, i, cache, rendering)), playlist.Volume);
        foreach (var group in SoundBank.SoundGroups)
            manager.AddSoundGroup(group.Name, rendering.Schedule(group.Variations.Count, i => Variation(group, i, cache, rendering)), group.Volume);
        rendering.ReleaseMemoryWhenDone();
    }

    /// <summary>A track streamed from its cached file, or held in memory when there is no cache.</summary>
    private static MusicTrack Track(PlaylistRecipe playlist, int index, SoundCache? cache, BankRendering rendering)
    {
        var name = playlist.TrackName(index);
        AudioClip Render() => rendering.Synthesize(() => playlist.RenderTrack(index));
        return cache != null ? cache.Track(name, RecipeKey.Of(name, playlist.Tracks[index]), AudioFormat.SampleRate, Render) : InMemory(Render());
    }

    /// <summary>A sound's variation, loaded from the cache when it holds a good copy.</summary>
    private static AudioClip Variation(SoundGroupRecipe group, int index, SoundCache? cache, BankRendering rendering)
    {
        var name = group.VariationName(index);
        AudioClip Render() => rendering.Synthesize(() => group.RenderVariation(index));
        return cache != null ? cache.Clip(name, RecipeKey.Of(name, group.Variations[index]), AudioFormat.SampleRate, Render) : Render();
    }

    private static MusicTrack InMemory(AudioClip clip) => MusicTrack.FromPcm(clip.Name, Pcm16.Encode(clip.Samples), clip.SampleRate);

    /// <summary>The bank's render tasks, and whether any of them had to synthesize rather than load.</summary>
    private sealed class BankRendering(bool audible)
    {
        private readonly List<Task> started = new();
        private volatile bool synthesized;

        /// <summary>One task per clip, started on the thread pool only when the manager can be heard.</summary>
        public IReadOnlyList<Task<T>> Schedule<T>(int count, Func<int, T> render)
        {
            var tasks = Enumerable.Range(0, count).Select(i => new Task<T>(() => render(i))).ToList();
            if (!audible) return tasks;
            tasks.ForEach(t => t.Start(TaskScheduler.Default));
            started.AddRange(tasks);
            return tasks;
        }

        public AudioClip Synthesize(Func<AudioClip> render)
        {
            synthesized = true;
            return render();
        }

        /// <summary>
        /// Synthesis goes through a few hundred megabytes of buffers that are garbage once the clips are made; the
        /// collector would keep that memory for the rest of the run, so it is handed back once, when all are done.
        /// </summary>
        public void ReleaseMemoryWhenDone()
        {
            if (started.Count == 0) return;
            Task.WhenAll(started).ContinueWith(_ =>
            {
                if (synthesized) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }, TaskScheduler.Default);
        }
    }
}
