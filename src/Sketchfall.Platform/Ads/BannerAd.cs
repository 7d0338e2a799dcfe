using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Ads;

/// <summary>The banner the game created: where it sits, its background, and whether it has an ad and is shown.</summary>
public sealed class BannerAd
{
    public BannerAd(string adUnitId, BannerPosition position)
    {
        AdUnitId = adUnitId;
        Position = position;
    }

    public string AdUnitId { get; }

    public BannerPosition Position { get; }

    public Color BackgroundColor { get; set; } = Color.Clear;

    public bool IsShown { get; set; }

    public bool IsLoaded { get; set; }

    /// <summary>True when the window draws it: shown, and with an ad to show.</summary>
    public bool IsVisible => IsShown && IsLoaded;
}
