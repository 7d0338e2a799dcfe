using Sketchfall.Platform.Logging;

namespace Sketchfall.Platform.Audio;

/// <summary>
/// One clip that may still be rendering on a worker thread. It is uploaded to the backend on the
/// main thread the first time it is asked for after rendering has finished.
/// </summary>
internal sealed class ClipSource
{
    private readonly string ownerName;
    private readonly Task<AudioClip> rendering;
    private IAudioSample? sample;
    private bool failureLogged;

    public ClipSource(string ownerName, Task<AudioClip> rendering)
    {
        this.ownerName = ownerName;
        this.rendering = rendering;
    }

    /// <summary>The uploaded sample, or null while the clip is not rendered (or failed to render).</summary>
    public IAudioSample? TryGetSample(IAudioBackend backend)
    {
        if (sample != null) return sample;
        if (rendering.IsCompletedSuccessfully) return sample = backend.Load(rendering.Result);
        if (rendering.IsFaulted && !failureLogged)
        {
            failureLogged = true;
            Log.Error($"Audio: \"{ownerName}\" failed to render: {rendering.Exception!.GetBaseException().Message}");
        }
        return null;
    }
}
