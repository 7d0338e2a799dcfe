using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Ads;

/// <summary>
/// Where the ads sit on the screen, in screen pixels with the origin at the bottom left (as the input reports the
/// pointer). Sizes are given at the 540×960 reference and scaled as the UI is, so the window draws what the clicks hit.
/// </summary>
public static class AdScreenLayout
{
    public const float ReferenceWidth = 540;
    public const float ReferenceHeight = 960;
    public const float BannerWidth = 320;
    public const float BannerHeight = 50;

    public static float Scale(int width, int height) => Math.Min(width / ReferenceWidth, height / ReferenceHeight);

    /// <summary>The full-width strip behind a bottom banner, in the banner's background colour.</summary>
    public static Rect BannerStrip(int width, int height) => new(0, 0, width, BannerHeight * Scale(width, height));

    public static Rect Banner(int width, int height)
    {
        var s = Scale(width, height);
        return new Rect((width - BannerWidth * s) / 2, 0, BannerWidth * s, BannerHeight * s);
    }

    /// <summary>The panel of a full-window ad, centred a little below the middle.</summary>
    public static Rect Card(int width, int height)
    {
        var s = Scale(width, height);
        var cardWidth = Math.Min(width - 48 * s, 470 * s);
        var cardHeight = Math.Min(height - 240 * s, 700 * s);
        return new Rect((width - cardWidth) / 2, (height - cardHeight) / 2 - 30 * s, cardWidth, cardHeight);
    }

    /// <summary>The round close button in the top right corner.</summary>
    public static Rect CloseButton(int width, int height)
    {
        var s = Scale(width, height);
        return new Rect(width - 96 * s, height - 96 * s, 72 * s, 72 * s);
    }

    /// <summary>The skip pill of a rewarded video, in the same corner.</summary>
    public static Rect SkipButton(int width, int height)
    {
        var s = Scale(width, height);
        return new Rect(width - 176 * s, height - 88 * s, 152 * s, 60 * s);
    }

    /// <summary>The countdown bar along the bottom of the card.</summary>
    public static Rect CountdownBar(int width, int height)
    {
        var s = Scale(width, height);
        var card = Card(width, height);
        return new Rect(card.X + 44 * s, card.Y + 40 * s, card.Width - 88 * s, 22 * s);
    }

    /// <summary>The button the pointer can press on the ad now, if any.</summary>
    public static Rect? ActiveButton(FullWindowAd ad, int width, int height) =>
        ad.ShowsSkipButton ? SkipButton(width, height) : ad.ShowsCloseButton ? CloseButton(width, height) : null;
}
