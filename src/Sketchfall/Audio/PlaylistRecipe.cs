using Sketchfall.Platform.Audio;

namespace Sketchfall.Audio;

/// <summary>How to render a playlist: its name, its volume under the sounds and one renderer per looping track.</summary>
public sealed record PlaylistRecipe(string Name, float Volume, IReadOnlyList<Func<float[]>> Tracks)
{
    public string TrackName(int index) => Tracks.Count == 1 ? Name : $"{Name} {index + 1}";

    public AudioClip RenderTrack(int index) => ClipMastering.Finish(TrackName(index), Tracks[index]());
}
