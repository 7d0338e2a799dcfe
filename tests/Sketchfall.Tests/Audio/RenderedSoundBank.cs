using Sketchfall.Audio;
using Sketchfall.Platform.Audio;

namespace Sketchfall.Tests.Audio;

/// <summary>Every clip of the sound bank, rendered once for all the tests that listen to them.</summary>
public sealed class RenderedSoundBank
{
    public RenderedSoundBank()
    {
        var groups = SoundBank.SoundGroups.Select(g => Enumerable.Range(0, g.Variations.Count).Select(i => Task.Run(() => g.RenderVariation(i))));
        var playlists = SoundBank.Playlists.Select(p => Enumerable.Range(0, p.Tracks.Count).Select(i => Task.Run(() => p.RenderTrack(i))));
        var rendering = groups.Concat(playlists).SelectMany(clips => clips).ToList();
        Clips = Task.WhenAll(rendering).GetAwaiter().GetResult().ToDictionary(c => c.Name);
    }

    /// <summary>By clip name: the group's name, or "name 1", "name 2"... for several variations.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips { get; }
}
