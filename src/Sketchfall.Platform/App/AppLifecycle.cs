using R3;

namespace Sketchfall.Platform.App;

/// <summary>Pause and resume of the application: true when it goes to the background, false when it returns.</summary>
public sealed class AppLifecycle
{
    private readonly Subject<bool> pauseStream = new();

    public bool IsPaused { get; private set; }

    public Observable<bool> PauseAsObservable() => pauseStream;

    /// <summary>The host reports a pause (minimised, focus lost) or a resume; repeats are ignored.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        pauseStream.OnNext(paused);
    }
}
