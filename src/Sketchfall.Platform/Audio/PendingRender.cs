using Sketchfall.Platform.Logging;

namespace Sketchfall.Platform.Audio;

/// <summary>A clip or track that may still be rendering on a worker thread; a failed render is logged once.</summary>
internal sealed class PendingRender<T>(string ownerName, Task<T> rendering)
    where T : class
{
    private bool failureLogged;

    /// <summary>The result once rendering has succeeded; null while it runs, has not started, or failed.</summary>
    public T? TryGet()
    {
        if (rendering.IsCompletedSuccessfully) return rendering.Result;
        if (rendering.IsFaulted && !failureLogged)
        {
            failureLogged = true;
            Log.Error($"Audio: \"{ownerName}\" failed to render: {rendering.Exception!.GetBaseException().Message}");
        }
        return null;
    }
}
