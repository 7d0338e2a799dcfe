namespace Sketchfall.Platform.Ads;

/// <summary>Where one ad unit stands: nothing loaded, a load under way, an ad ready, or an ad on screen.</summary>
public enum AdUnitState
{
    Empty,
    Loading,
    Ready,
    Showing,
}
