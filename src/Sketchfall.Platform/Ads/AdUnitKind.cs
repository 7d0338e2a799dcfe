namespace Sketchfall.Platform.Ads;

/// <summary>The three kinds of placement the mediation service serves.</summary>
public enum AdUnitKind
{
    Banner,
    Interstitial,
    Rewarded,
}
