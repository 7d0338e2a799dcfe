namespace Sketchfall.Platform.Ads;

/// <summary>
/// The interstitial or rewarded video covering the window. An interstitial can be closed once its close button
/// appears; a rewarded video can be skipped at any time and pays out when its countdown runs out.
/// </summary>
public sealed class FullWindowAd
{
    public const double CloseButtonDelaySeconds = 2.0;
    public const double RewardedVideoSeconds = 5.0;

    public FullWindowAd(string adUnitId, AdUnitKind kind)
    {
        AdUnitId = adUnitId;
        Kind = kind;
    }

    public string AdUnitId { get; }

    public AdUnitKind Kind { get; }

    /// <summary>Seconds the ad has been on screen.</summary>
    public double Seconds { get; private set; }

    /// <summary>A rewarded video whose countdown has run out; the reward has been reported.</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>The close button is on screen (an interstitial after its delay, a rewarded video once watched).</summary>
    public bool ShowsCloseButton => Kind == AdUnitKind.Interstitial ? Seconds >= CloseButtonDelaySeconds : RewardEarned;

    /// <summary>The skip button of a rewarded video still counting down.</summary>
    public bool ShowsSkipButton => Kind == AdUnitKind.Rewarded && !RewardEarned;

    /// <summary>How much of the rewarded countdown is left, from 1 down to 0.</summary>
    public double CountdownLeft => Kind == AdUnitKind.Rewarded ? Math.Clamp(1 - Seconds / RewardedVideoSeconds, 0, 1) : 0;

    /// <summary>Whole seconds left on the countdown, as the card shows them.</summary>
    public int CountdownSecondsLeft => (int)Math.Ceiling(Math.Max(0, RewardedVideoSeconds - Seconds) - 1e-9);

    /// <summary>Advances the ad; true when this advance finished a rewarded video's countdown.</summary>
    internal bool Advance(double seconds)
    {
        Seconds += seconds;
        if (Kind != AdUnitKind.Rewarded || RewardEarned || Seconds < RewardedVideoSeconds - 1e-9) return false;
        RewardEarned = true;
        return true;
    }
}
