namespace Sketchfall.Platform.Audio;

/// <summary>Named music: tracks played in order, the whole list looping.</summary>
internal sealed class Playlist
{
    private readonly IReadOnlyList<ClipSource> tracks;

    public Playlist(string name, IReadOnlyList<Task<AudioClip>> tracks, float volume)
    {
        if (tracks.Count == 0) throw new ArgumentException("A playlist needs at least one track.", nameof(tracks));
        Name = name;
        Volume = volume;
        this.tracks = tracks.Select(t => new ClipSource(name, t)).ToList();
    }

    public string Name { get; }

    public float Volume { get; }

    /// <summary>All tracks once every one of them is ready; null until then, so the order is never broken.</summary>
    public IReadOnlyList<IAudioSample>? TryGetTracks(IAudioBackend backend)
    {
        var samples = new List<IAudioSample>(tracks.Count);
        foreach (var track in tracks)
        {
            var sample = track.TryGetSample(backend);
            if (sample == null) return null;
            samples.Add(sample);
        }
        return samples;
    }
}
