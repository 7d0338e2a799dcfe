using Sketchfall.Platform.App;
using Sketchfall.Platform.Logging;

namespace Sketchfall.Monetisation;

/// <summary>
/// The analytics hub: every gameplay event is logged once and fanned out to each provider in list order.
/// </summary>
public sealed class Analytic
{
    private const string EventPrefix = "<color=yellow>Analytics event:</color> ";

    private static Analytic? _instance;

    private readonly List<IAnalyticProxy> analyticsLst = new();

    private Analytic()
    {
    }

    public static Analytic Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new Analytic();
                _instance.Init();
            }
            return _instance;
        }
    }

    /// <summary>Creates the hub, and so initialises its providers, before any gameplay event.</summary>
    [StartupHook]
    private static void StartUp() => _ = Instance;

    /// <summary>The providers the hub calls, in order.</summary>
    public IReadOnlyList<IAnalyticProxy> Providers => analyticsLst;

    /// <summary>Drops the hub so the next access builds a fresh one (tests start each run anew).</summary>
    internal static void ResetForTests() => _instance = null;

    private void Init()
    {
        Log.Info(EventPrefix + "Init");
        analyticsLst.Add(new GameAnalyticsProxy());
        analyticsLst.Add(new FacebookAnalyticsProxy());
        analyticsLst.Add(new BuiltinAnalyticsProxy());
        foreach (var provider in analyticsLst) provider.Init();
    }

    public void FirstLaunch() => Send(nameof(FirstLaunch), p => p.FirstLaunch());
    public void RestartLevel(string name) => Send(nameof(RestartLevel), p => p.RestartLevel(name));
    public void StartLevel(string name) => Send(nameof(StartLevel), p => p.StartLevel(name));
    public void CompleteLevel(string name, int stars) => Send(nameof(CompleteLevel), p => p.CompleteLevel(name, stars));
    public void FailLevel(string name, int stars) => Send(nameof(FailLevel), p => p.FailLevel(name, stars));
    public void RewardedAdStart() => Send(nameof(RewardedAdStart), p => p.RewardedAdStart());
    public void RewardedAdFinish() => Send(nameof(RewardedAdFinish), p => p.RewardedAdFinish());
    public void RewardedAdSkip() => Send(nameof(RewardedAdSkip), p => p.RewardedAdSkip());
    public void RewardedAdNotAvailable() => Send(nameof(RewardedAdNotAvailable), p => p.RewardedAdNotAvailable());
    public void InterstitialAdStart() => Send(nameof(InterstitialAdStart), p => p.InterstitialAdStart());
    public void InterstitialAdFinish() => Send(nameof(InterstitialAdFinish), p => p.InterstitialAdFinish());
    public void InterstitialAdNotAvailable() => Send(nameof(InterstitialAdNotAvailable), p => p.InterstitialAdNotAvailable());

    private void Send(string eventName, Action<IAnalyticProxy> call)
    {
        Log.Info(EventPrefix + eventName);
        foreach (var provider in analyticsLst) call(provider);
    }
}
