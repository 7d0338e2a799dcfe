using System.Globalization;
using Sketchfall.Platform.App;
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Debugging;
using Sketchfall.Platform.Input;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Ads;

/// <summary>
/// A stand-in for an ad-mediation service that behaves like a real network: it initialises a moment after it is
/// asked to, answers loads after a latency with a fill chance, keeps loads asked before initialisation and serves
/// them after it, and shows house ads. Everything it reports is queued and raised by <see cref="Tick"/>, which the
/// host calls once per frame on the main thread, so handlers always run at a frame boundary.
/// </summary>
public sealed class MediationSdk
{
    public const double InitialisationSeconds = 0.25;
    public const double BannerRefreshSeconds = 30;
    public const string NetworkName = "House";

    private readonly Dictionary<string, AdUnit> units = new(StringComparer.Ordinal);
    private readonly List<Action> pending = new();
    private readonly List<Action> delivering = new();
    private readonly Random fill;
    private double initialisingSecondsLeft = -1;
    private bool pointerArmed;
    private AudioManager? heldAudio;

    public MediationSdk(MediationSettings settings)
    {
        Settings = settings;
        fill = new Random(settings.Seed);
    }

    /// <summary>The service the game talks to; the host sets it at start-up.</summary>
    public static MediationSdk? Current { get; set; }

    public MediationSettings Settings { get; }

    public bool HasSdkKey { get; private set; }

    public bool IsInitialising => initialisingSecondsLeft >= 0;

    public bool IsInitialized { get; private set; }

    public IReadOnlyCollection<AdUnit> Units => units.Values;

    public BannerAd? Banner { get; private set; }

    /// <summary>The interstitial or rewarded video on screen, or null.</summary>
    public FullWindowAd? FullWindow { get; private set; }

    /// <summary>True while an ad covers the whole window and the game waits under it.</summary>
    public bool CoversWindow => FullWindow != null;

    public event Action<SdkConfiguration>? SdkInitialized;

    public event Action<string, AdInfo>? BannerLoaded;

    public event Action<string, AdReward, AdInfo>? RewardedReceivedReward;

    public event Action<string, AdInfo>? RewardedHidden;

    public event Action<string, AdError, AdInfo>? RewardedFailedToDisplay;

    public event Action<string, AdInfo>? InterstitialHidden;

    public event Action<string, AdError, AdInfo>? InterstitialFailedToDisplay;

    /// <summary>The account key; the service holds it and never shows it.</summary>
    public void SetSdkKey(string sdkKey) => HasSdkKey = !string.IsNullOrEmpty(sdkKey);

    /// <summary>Starts initialisation; <see cref="SdkInitialized"/> follows a moment later. Without a key nothing starts.</summary>
    public void InitializeSdk()
    {
        if (IsInitialized || IsInitialising || !HasSdkKey) return;
        initialisingSecondsLeft = InitialisationSeconds;
    }

    public void LoadInterstitial(string adUnitId) => Load(adUnitId, AdUnitKind.Interstitial);

    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId, AdUnitKind.Interstitial);

    public void ShowInterstitial(string adUnitId) => Show(adUnitId, AdUnitKind.Interstitial);

    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, AdUnitKind.Rewarded);

    public bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId, AdUnitKind.Rewarded);

    public void ShowRewardedAd(string adUnitId) => Show(adUnitId, AdUnitKind.Rewarded);

    /// <summary>Places the banner; it stays hidden until shown, and empty until a load fills it.</summary>
    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        Banner ??= new BannerAd(adUnitId, position);
        Unit(adUnitId, AdUnitKind.Banner);
    }

    public void LoadBanner(string adUnitId) => Load(adUnitId, AdUnitKind.Banner);

    public void ShowBanner(string adUnitId)
    {
        if (Banner?.AdUnitId == adUnitId) Banner.IsShown = true;
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (Banner?.AdUnitId == adUnitId) Banner.BackgroundColor = color;
    }

    /// <summary>Opens the debug panel on a page listing every unit with its state, its last event and the fill settings.</summary>
    public void ShowMediationDebugger() => DebugPanel.OpenPage(new DebugPage("Mediation debugger", DebuggerLines));

    public IEnumerable<string> DebuggerLines()
    {
        var state = IsInitialized ? "initialised" : IsInitialising ? "initialising" : HasSdkKey ? "not initialised" : "off (no SDK key)";
        yield return $"Service: {state}{(Settings.IsTestMode ? ", test mode" : "")}";
        yield return $"Network: {(Network.IsReachable ? "reachable" : "not reachable")}{(Network.SimulatedOffline ? " (simulated offline)" : "")}";
        yield return string.Format(CultureInfo.InvariantCulture, "Fill rate {0:0.##}, load latency {1:0.##} s", Settings.FillRate, Settings.LoadLatencySeconds);
        var failing = Settings.FailDisplay.Count == 0 ? "none" : string.Join(", ", Settings.FailDisplay.OrderBy(k => k).Select(k => k.ToString().ToLowerInvariant()));
        yield return $"Forced display failures: {failing}";
        foreach (var unit in units.Values.OrderBy(u => u.Kind))
            yield return $"{unit.Kind} {unit.Id}: {unit.State.ToString().ToLowerInvariant()}, last event: {unit.LastEvent}";
    }

    /// <summary>
    /// One frame of the service: loads and the ad on screen advance by <paramref name="seconds"/>, the pointer is
    /// read when <paramref name="pointer"/> is given (the host passes it while the ad covers the game), and then
    /// everything that happened is reported.
    /// </summary>
    public void Tick(double seconds, InputState? pointer = null)
    {
        AdvanceInitialisation(seconds);
        AdvanceLoads(seconds);
        if (FullWindow != null && FullWindow.Advance(seconds)) Reward(FullWindow);
        if (pointer != null) ReadPointer(pointer);
        Deliver();
    }

    /// <summary>Closes the ad on screen as its close or skip button does.</summary>
    public void CloseFullWindow()
    {
        if (FullWindow is not { } ad) return;
        FullWindow = null;
        ReleaseAudio();
        Log.Info($"[Ads] {KindName(ad.Kind)} closed after {ad.Seconds.ToString("0.0", CultureInfo.InvariantCulture)} s");
        var unit = units[ad.AdUnitId];
        unit.State = AdUnitState.Empty;
        unit.LastEvent = ad.RewardEarned || ad.Kind == AdUnitKind.Interstitial ? "hidden" : "skipped, hidden";
        var info = Info(unit);
        if (ad.Kind == AdUnitKind.Interstitial) Raise(() => InterstitialHidden?.Invoke(unit.Id, info));
        else Raise(() => RewardedHidden?.Invoke(unit.Id, info));
    }

    private void AdvanceInitialisation(double seconds)
    {
        if (!IsInitialising) return;
        initialisingSecondsLeft -= seconds;
        if (initialisingSecondsLeft > 1e-9) return;
        FinishInitialisation();
    }

    // Apart from the per-frame countdown: the report's closure would otherwise be allocated on every call.
    private void FinishInitialisation()
    {
        initialisingSecondsLeft = -1;
        IsInitialized = true;
        // Loads asked for before now were kept; their latency starts with the service.
        foreach (var unit in units.Values.Where(u => u.State == AdUnitState.Loading)) unit.LoadSecondsLeft = Settings.LoadLatencySeconds;
        var configuration = new SdkConfiguration(Settings.IsTestMode);
        Raise(() => SdkInitialized?.Invoke(configuration));
    }

    private void AdvanceLoads(double seconds)
    {
        if (!IsInitialized) return;
        foreach (var unit in units.Values)
        {
            if (unit.Kind == AdUnitKind.Banner && unit.State == AdUnitState.Ready) CountDownRefresh(unit, seconds);
            if (unit.State != AdUnitState.Loading) continue;
            unit.LoadSecondsLeft -= seconds;
            if (unit.LoadSecondsLeft > 1e-9) continue;
            if (fill.NextDouble() >= Settings.FillRate)
            {
                NotFilled(unit);
                continue;
            }
            unit.State = AdUnitState.Ready;
            unit.LastEvent = "loaded";
            if (unit.Kind == AdUnitKind.Banner) BannerFilled(unit);
        }
    }

    /// <summary>A banner on screen loads a fresh ad now and then; it keeps showing the old one meanwhile.</summary>
    private void CountDownRefresh(AdUnit unit, double seconds)
    {
        unit.RefreshSecondsLeft -= seconds;
        if (unit.RefreshSecondsLeft > 1e-9 || Banner is not { IsShown: true } banner || banner.AdUnitId != unit.Id) return;
        unit.State = AdUnitState.Loading;
        unit.LastEvent = "refreshing";
        unit.LoadSecondsLeft = Settings.LoadLatencySeconds;
    }

    private void NotFilled(AdUnit unit)
    {
        if (unit.Kind == AdUnitKind.Banner && Banner is { IsLoaded: true } banner && banner.AdUnitId == unit.Id)
        {
            // A refresh that finds nothing keeps the ad on screen and tries again later.
            unit.State = AdUnitState.Ready;
            unit.LastEvent = "refresh not filled, ad kept";
            unit.RefreshSecondsLeft = BannerRefreshSeconds;
            return;
        }
        // A real network's failed load has no listener in the game: the next readiness query asks again.
        unit.State = AdUnitState.Empty;
        unit.LastEvent = "no fill";
    }

    private void BannerFilled(AdUnit unit)
    {
        unit.RefreshSecondsLeft = BannerRefreshSeconds;
        if (Banner?.AdUnitId == unit.Id) Banner.IsLoaded = true;
        var info = Info(unit);
        Raise(() => BannerLoaded?.Invoke(unit.Id, info));
    }

    private void Load(string adUnitId, AdUnitKind kind)
    {
        var unit = Unit(adUnitId, kind);
        // A banner reloads in place (a refresh); a full-window unit with an ad ready or on screen keeps it.
        if (unit.State == AdUnitState.Loading || kind != AdUnitKind.Banner && unit.State is AdUnitState.Ready or AdUnitState.Showing) return;
        unit.State = AdUnitState.Loading;
        unit.LastEvent = IsInitialized ? "load requested" : "load requested, waiting for initialisation";
        unit.LoadSecondsLeft = Settings.LoadLatencySeconds;
    }

    private bool IsReady(string adUnitId, AdUnitKind kind) => units.TryGetValue(adUnitId, out var unit) && unit.Kind == kind && unit.State == AdUnitState.Ready;

    private void Show(string adUnitId, AdUnitKind kind)
    {
        var unit = Unit(adUnitId, kind);
        var error = unit.State != AdUnitState.Ready ? new AdError(-24, "No ad is ready to show")
            : FullWindow != null ? new AdError(-23, "Another ad is on screen")
            : Settings.FailsDisplay(kind) ? new AdError(-5602, "Display failure forced from the settings") : null;
        if (error == null)
        {
            unit.State = AdUnitState.Showing;
            unit.LastEvent = "showing";
            FullWindow = new FullWindowAd(unit.Id, kind);
            HoldAudio();
            Log.Info($"[Ads] {KindName(kind)} on screen");
            return;
        }
        // A forced failure spends the ad that was ready, as a real failed display does.
        if (unit.State == AdUnitState.Ready && FullWindow == null) unit.State = AdUnitState.Empty;
        unit.LastEvent = "failed to display: " + error.Message;
        var info = Info(unit);
        if (kind == AdUnitKind.Interstitial) Raise(() => InterstitialFailedToDisplay?.Invoke(unit.Id, error, info));
        else Raise(() => RewardedFailedToDisplay?.Invoke(unit.Id, error, info));
    }

    private void Reward(FullWindowAd ad)
    {
        var unit = units[ad.AdUnitId];
        unit.LastEvent = "reward received";
        var info = Info(unit);
        var reward = new AdReward("coins", 1);
        Raise(() => RewardedReceivedReward?.Invoke(unit.Id, reward, info));
    }

    /// <summary>A press on the ad's button that is released over it closes the ad, as a click on a button does.</summary>
    private void ReadPointer(InputState input)
    {
        input.BeginFrame();
        var button = FullWindow == null ? null : AdScreenLayout.ActiveButton(FullWindow, input.ScreenWidth, input.ScreenHeight);
        var over = button is { } rect && rect.Contains(input.PointerPosition);
        if (input.PointerDown) pointerArmed = over;
        if (input.PointerUp)
        {
            if (pointerArmed && over) CloseFullWindow();
            pointerArmed = false;
        }
        input.EndFrame();
    }

    /// <summary>
    /// A phone hands the speakers to the ad while it covers the app: the game's music pauses at once (a cue the same
    /// click asks for next stays silent too) and goes on when the ad is gone.
    /// </summary>
    private void HoldAudio()
    {
        heldAudio = AudioManager.Instance;
        heldAudio?.Interrupted = true;
    }

    private void ReleaseAudio()
    {
        heldAudio?.Interrupted = false;
        heldAudio = null;
    }

    private AdUnit Unit(string adUnitId, AdUnitKind kind)
    {
        if (!units.TryGetValue(adUnitId, out var unit)) units[adUnitId] = unit = new AdUnit(adUnitId, kind);
        return unit;
    }

    private static string KindName(AdUnitKind kind) => kind == AdUnitKind.Rewarded ? "rewarded video" : kind.ToString().ToLowerInvariant();

    private static AdInfo Info(AdUnit unit) => new(unit.Id, unit.Kind, NetworkName);

    private void Raise(Action report) => pending.Add(report);

    private void Deliver()
    {
        // Handlers may ask for more (a load after a close); what they cause is reported at the next frame.
        delivering.Clear();
        delivering.AddRange(pending);
        pending.Clear();
        foreach (var report in delivering) report();
    }
}
