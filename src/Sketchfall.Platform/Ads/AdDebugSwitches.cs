using System.Globalization;
using Sketchfall.Platform.App;
using Sketchfall.Platform.Logging;

namespace Sketchfall.Platform.Ads;

/// <summary>
/// The ad service's switches on the debug panel, one button each: no network, a display failure per full-window
/// unit, and the fill rate. The panel shows each setting beside its button; each press also logs it.
/// </summary>
public sealed class AdDebugSwitches
{
    private static readonly double[] FillSteps = [1.0, 0.5, 0.0];

    private readonly MediationSettings settings;

    public AdDebugSwitches(MediationSettings settings) => this.settings = settings;

    public bool Offline => Network.SimulatedOffline;

    public bool InterstitialDisplayFails => settings.FailsDisplay(AdUnitKind.Interstitial);

    public bool RewardedDisplayFails => settings.FailsDisplay(AdUnitKind.Rewarded);

    public double FillRate => settings.FillRate;

    public void SimulateOffline()
    {
        Network.SimulatedOffline = !Network.SimulatedOffline;
        Log.Info($"[Ads] simulated offline: {OnOff(Network.SimulatedOffline)}");
    }

    public void FailInterstitialDisplay() => ToggleDisplayFailure(AdUnitKind.Interstitial);

    public void FailRewardedDisplay() => ToggleDisplayFailure(AdUnitKind.Rewarded);

    /// <summary>Steps the fill rate through 1, 0.5 and 0; loads already under way draw with the new rate.</summary>
    public void CycleFillRate()
    {
        var next = Array.FindIndex(FillSteps, step => step < settings.FillRate - 1e-9);
        settings.FillRate = next < 0 ? FillSteps[0] : FillSteps[next];
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Ads] fill rate: {0:0.##}", settings.FillRate));
    }

    private void ToggleDisplayFailure(AdUnitKind kind)
    {
        var fails = !settings.FailsDisplay(kind);
        settings.SetDisplayFailure(kind, fails);
        Log.Info($"[Ads] forced {kind.ToString().ToLowerInvariant()} display failure: {OnOff(fails)}");
    }

    private static string OnOff(bool on) => on ? "on" : "off";
}
