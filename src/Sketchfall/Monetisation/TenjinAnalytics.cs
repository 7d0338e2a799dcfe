using R3;
using Sketchfall.Platform.Analytics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Monetisation;

/// <summary>Connects the game to Tenjin attribution on its first frame and on every return to the foreground.</summary>
public sealed class TenjinAnalytics : Component
{
    /// <summary>The publisher's API key, checked for its form by the boot wiring; null connects in test mode.</summary>
    public string? apiKey;

    private IDisposable? pauseSubscription;

    protected override void Awake() =>
        pauseSubscription = Engine.Lifecycle.PauseAsObservable().Subscribe(OnApplicationPause);

    protected override void Start() => Connect();

    protected override void OnDestroy() => pauseSubscription?.Dispose();

    private void OnApplicationPause(bool paused)
    {
        if (!paused) Connect();
    }

    private void Connect()
    {
        var instance = Tenjin.GetInstance(apiKey);
        instance.SetAppStoreType(AppStoreType.GooglePlay);
        instance.Connect();
    }
}
