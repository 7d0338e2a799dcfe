namespace Sketchfall.Platform.Audio;

/// <summary>
/// One clip that may still be rendering on a worker thread. It is uploaded to the backend on the
/// main thread the first time it is asked for after rendering has finished; the rendered samples are
/// let go then, since the backend holds its own copy.
/// </summary>
internal sealed class ClipSource
{
    private PendingRender<AudioClip>? rendering;
    private IAudioSample? sample;

    public ClipSource(string ownerName, Task<AudioClip> rendering) =>
        this.rendering = new PendingRender<AudioClip>(ownerName, rendering);

    /// <summary>The uploaded sample, or null while the clip is not rendered (or failed to render).</summary>
    public IAudioSample? TryGetSample(IAudioBackend backend)
    {
        if (sample != null) return sample;
        var clip = rendering!.TryGet();
        if (clip == null) return null;
        sample = backend.Load(clip);
        rendering = null;
        return sample;
    }
}
