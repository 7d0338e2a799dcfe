namespace Sketchfall.Platform.Audio;

/// <summary>A named sound with interchangeable variations, one picked at random for each play.</summary>
internal sealed class SoundGroup
{
    private readonly IReadOnlyList<ClipSource> variations;
    private int lastPicked = -1;

    public SoundGroup(string name, IReadOnlyList<Task<AudioClip>> variations, float volume, float pitch)
    {
        if (variations.Count == 0) throw new ArgumentException("A sound group needs at least one variation.", nameof(variations));
        Name = name;
        Volume = volume;
        Pitch = pitch;
        this.variations = variations.Select(v => new ClipSource(name, v)).ToList();
    }

    public string Name { get; }

    public float Volume { get; }

    public float Pitch { get; }

    /// <summary>
    /// A random ready variation, avoiding the one played last when there is a choice: the same munch
    /// twice in a row sounds like a machine. Null while none is ready.
    /// </summary>
    public IAudioSample? PickVariation(IAudioBackend backend, Random random)
    {
        var ready = new List<int>(variations.Count);
        for (var i = 0; i < variations.Count; i++)
        {
            if (variations[i].TryGetSample(backend) != null) ready.Add(i);
        }
        if (ready.Count > 1) ready.Remove(lastPicked);
        if (ready.Count == 0) return null;

        lastPicked = ready[random.Next(ready.Count)];
        return variations[lastPicked].TryGetSample(backend);
    }
}
