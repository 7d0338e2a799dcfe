namespace Sketchfall.Platform.Audio;

/// <summary>Named music: tracks played in order, the whole list looping.</summary>
internal sealed class Playlist
{
    private readonly IReadOnlyList<PendingRender<MusicTrack>> tracks;

    public Playlist(string name, IReadOnlyList<Task<MusicTrack>> tracks, float volume)
    {
        if (tracks.Count == 0) throw new ArgumentException("A playlist needs at least one track.", nameof(tracks));
        Name = name;
        Volume = volume;
        this.tracks = tracks.Select(t => new PendingRender<MusicTrack>(name, t)).ToList();
    }

    public string Name { get; }

    public float Volume { get; }

    /// <summary>All tracks once every one of them is ready; null until then, so the order is never broken.</summary>
    public IReadOnlyList<MusicTrack>? TryGetTracks()
    {
        var ready = new List<MusicTrack>(tracks.Count);
        foreach (var track in tracks)
        {
            var rendered = track.TryGet();
            if (rendered == null) return null;
            ready.Add(rendered);
        }
        return ready;
    }
}
