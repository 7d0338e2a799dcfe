/*
 * Paints the current ads as layered quads, sprites and text each time Draw is called, reading
 * their state from the ad service and changing nothing there. Layout rectangles arrive in the
 * engine's bottom-left space and pass through Box into top-left screen boxes, so adding to Top
 * moves down. Fixed sizes are design units multiplied by the scale s. The state that carries over
 * between frames is the pair of fields that remembers which pack the current interstitial
 * promotes.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Boot.Layout;
using Sketchfall.Platform.Ads;
using Sketchfall.Progress;
using Sketchfall.UI;
using Sketchfall.Platform.UI;
using Color = Microsoft.Xna.Framework.Color;
using EngineColor = Sketchfall.Platform.UI.Color;
using TextAlignment = Sketchfall.Platform.UI.TextAlignment;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Draws what the ad service has on screen, over the game: the banner strip at the bottom and the interstitial or
/// rewarded video card over the whole window. The ads are house ads for the game's own packs, drawn from its sprites
/// and colours; the places come from <see cref="AdScreenLayout"/>, which the pointer is tested against too.
/// </summary>
public sealed class AdRenderer
{
    // Opaque, as a phone's ad is: the game and the banner waiting underneath do not show through.
    private static readonly EngineColor Backdrop = Palette.Shade.WithAlpha(1f);
    /// <summary>
    /// Half transparent, so what lies behind shows through the ad tag, the skip button and the
    /// waiting count.
    /// </summary>
    private static readonly EngineColor Tag = EngineColor.Black.WithAlpha(0.5f);

    /// <summary>
    /// Wraps the rotation in PackFor. The ad texts spell out the number of packs themselves, so a
    /// change here has to be made there too.
    /// </summary>
    private const int PackCount = 10;

    private readonly SpriteLibrary sprites;
    private readonly RoundedRects roundedRects;
    private readonly TextRenderer text;
    /// <summary>
    /// The ad that promotedPack was picked for; it tells a new interstitial from another frame of
    /// the same one.
    /// </summary>
    private FullWindowAd? promoting;
    /// <summary>
    /// Starts at -1 so that the first step in PackFor lands on pack 0.
    /// </summary>
    private int promotedPack = -1;

    public AdRenderer(SpriteLibrary sprites, RoundedRects roundedRects, TextRenderer text)
    {
        this.sprites = sprites;
        this.roundedRects = roundedRects;
        this.text = text;
    }

    public void Draw(QuadBatch quads, MediationSdk ads, int width, int height)
    {
        quads.Use(SamplerState.LinearClamp);
        var testMode = ads.Settings.IsTestMode;
        // The banner goes first because later quads cover earlier ones, and a full-window ad has
        // to hide it.
        if (ads.Banner is { IsVisible: true } banner) DrawBanner(quads, banner, width, height, testMode);
        if (ads.FullWindow is { } ad) DrawFullWindow(quads, ad, width, height, testMode);
    }

    private void DrawBanner(QuadBatch quads, BannerAd banner, int width, int height, bool testMode)
    {
        var s = AdScreenLayout.Scale(width, height);
        quads.Draw(quads.White, Box(AdScreenLayout.BannerStrip(width, height), height), Colors.Premultiplied(banner.BackgroundColor));
        var box = Box(AdScreenLayout.Banner(width, height), height);
        // The inset leaves a rim, 3 units wide, of the banner's own background around the panel.
        var face = box.Inset(3 * s);
        roundedRects.Draw(quads, face, 8 * s, Colors.Premultiplied(Palette.PanelFill));
        Sprite(quads, "cat", new ScreenBox(face.Left + 4 * s, face.Top - 2 * s, 46 * s, 46 * s));
        Sprite(quads, "cake-pink", new ScreenBox(face.Left + 46 * s, face.Top + 14 * s, 26 * s, 26 * s));
        Label(quads, "Sketchfall", true, TextAlignment.Left, new ScreenBox(face.Left + 78 * s, face.Top + 2 * s, 150 * s, 22 * s), 17 * s, Palette.Purple);
        Label(quads, "10 packs, 100 cakes to serve", false, TextAlignment.Left, new ScreenBox(face.Left + 78 * s, face.Top + 22 * s, 160 * s, 20 * s), 12 * s, Palette.CaptionOutline);
        // Measured from the right edge, unlike the pictures and texts, so the button keeps to its
        // end of the banner whatever its width.
        var play = new ScreenBox(face.Right - 66 * s, face.Top + 8 * s, 60 * s, face.Height - 16 * s);
        roundedRects.Draw(quads, play, play.Height / 2, Colors.Premultiplied(Palette.Green));
        Label(quads, "PLAY", true, TextAlignment.Center, play, 15 * s, EngineColor.White);
        if (testMode) Label(quads, "TEST AD", true, TextAlignment.Left, new ScreenBox(face.Left + 180 * s, face.Top + 2 * s, 60 * s, 20 * s), 10 * s, Palette.Red);
    }

    private void DrawFullWindow(QuadBatch quads, FullWindowAd ad, int width, int height, bool testMode)
    {
        var s = AdScreenLayout.Scale(width, height);
        quads.Draw(quads.White, new ScreenBox(0, 0, width, height), Colors.Premultiplied(Backdrop));
        var card = Box(AdScreenLayout.Card(width, height), height);
        Sprite(quads, "panel", card);

        Caption(quads, ad.Kind == AdUnitKind.Rewarded ? "Your reward is coming" : "More cakes to serve!", new ScreenBox(card.Left, card.Top + 34 * s, card.Width, 56 * s), 34 * s);
        var pictureWidth = card.Width - 68 * s;
        if (ad.Kind == AdUnitKind.Rewarded)
        {
            // The height follows from the width at 1.2 to 1: a picture 600 wide is 500 high. The
            // texts below hang from its bottom edge, so they move with it.
            var picture = new ScreenBox(card.Left + 34 * s, card.Top + 100 * s, pictureWidth, pictureWidth / 1.2f);
            DrawScene(quads, picture, ad.Seconds, s);
            Label(quads, "10 packs of 10 levels", true, TextAlignment.Center, new ScreenBox(card.Left, picture.Bottom + 18 * s, card.Width, 36 * s), 26 * s, Palette.Purple);
            Label(quads, "Earn stars to open the next pack", false, TextAlignment.Center, new ScreenBox(card.Left, picture.Bottom + 56 * s, card.Width, 30 * s), 20 * s, Palette.CaptionOutline);
            DrawCountdown(quads, ad, width, height, s);
        }
        else
        {
            // A fixed height here leaves room for the pack promotion. The picture ends 332 units
            // below the card's top and the promotion starts 16 further down, while the play button
            // is placed from the card's bottom.
            var picture = new ScreenBox(card.Left + 34 * s, card.Top + 100 * s, pictureWidth, 232 * s);
            DrawScene(quads, picture, ad.Seconds, s);
            DrawPackPromotion(quads, PackFor(ad), card, picture.Bottom + 16 * s, s);
            var play = new ScreenBox(card.Center.X - 120 * s, card.Bottom - 104 * s, 240 * s, 66 * s);
            roundedRects.Draw(quads, play, 24 * s, Colors.Premultiplied(Palette.Green));
            Caption(quads, "Play now", play, 32 * s);
        }

        // Widened from 50 to 110 units in test mode to hold the longer text.
        var tag = new ScreenBox(24 * s, 24 * s, (testMode ? 110 : 50) * s, 34 * s);
        roundedRects.Draw(quads, tag, 10 * s, Colors.Premultiplied(Tag));
        Label(quads, testMode ? "TEST AD" : "AD", true, TextAlignment.Center, tag, 18 * s, EngineColor.White);
        DrawButtons(quads, ad, width, height, s);
    }

    /// <summary>The game's sky with three cakes bobbing over the cat, each a little out of step, so the card feels like a video.</summary>
    private void DrawScene(QuadBatch quads, ScreenBox picture, double seconds, float s)
    {
        Sprite(quads, "ad-house-scene", picture);
        string[] cakes = ["cake-pink", "cake-choco", "cake-mint"];
        // Taking the smaller of two limits keeps the cakes in proportion in wide and tall pictures
        // alike: at 600 by 500 the limits are 132 and 160, so a cake is 132 across.
        var size = Math.Min(picture.Width * 0.22f, picture.Height * 0.32f);
        for (var i = 0; i < cakes.Length; i++)
        {
            // Runs on the ad's own seconds, so the speed does not depend on the frame rate. One
            // bob takes 2π/3, about 2.1 seconds, and moves 6 units up and down; each cake is 1.3
            // radians ahead of the one before.
            var bob = (float)Math.Sin(seconds * 3 + i * 1.3) * 6 * s;
            // Centres the cakes at 20, 50 and 80 percent of the picture's width.
            var x = picture.Left + picture.Width * (0.2f + 0.3f * i) - size / 2;
            Sprite(quads, cakes[i], new ScreenBox(x, picture.Top + picture.Height * 0.1f + bob, size, size));
        }
        var cat = Math.Min(picture.Width * 0.42f, picture.Height * 0.6f);
        Sprite(quads, "cat", new ScreenBox(picture.Center.X - cat / 2, picture.Bottom - cat * 1.02f, cat, cat));
        var star = 40 * s;
        Sprite(quads, "star", new ScreenBox(picture.Left + 12 * s, picture.Bottom - star - 12 * s, star, star));
        Sprite(quads, "star", new ScreenBox(picture.Right - star - 12 * s, picture.Bottom - star - 12 * s, star, star));
    }

    /// <summary>One of the game's packs by name, with the pictures of its first three levels as the selection shows them.</summary>
    private void DrawPackPromotion(QuadBatch quads, int pack, ScreenBox card, float top, float s)
    {
        // Packs and levels count from zero in code and from one on screen: pack 2 with first = 20
        // and ten levels per pack reads "Pack 3: levels 21 to 30".
        var first = PackRules.FirstLevelOf(pack);
        var title = $"Pack {pack + 1}: levels {first + 1} to {first + PackRules.LevelsPerPack}";
        Label(quads, title, true, TextAlignment.Center, new ScreenBox(card.Left, top, card.Width, 36 * s), 26 * s, Palette.Purple);
        var previewWidth = 126 * s;
        var gap = 12 * s;
        // Centres the row: three previews of 126 and two gaps of 12 make 402 units, so it starts
        // 201 left of the card's centre.
        var left = card.Center.X - (3 * previewWidth + 2 * gap) / 2;
        for (var i = 0; i < 3; i++)
        {
            var frame = new ScreenBox(left + i * (previewWidth + gap), top + 44 * s, previewWidth, previewWidth / 1.5f);
            roundedRects.Draw(quads, frame, 10 * s, Colors.Premultiplied(Palette.PanelEdge));
            var key = LevelPreviews.PathOf(first + i);
            // A level without a preview picture keeps its empty frame, so the row's spacing holds.
            if (sprites.Has(key)) Sprite(quads, key, frame.Inset(3 * s));
        }
        Label(quads, "One line, and every cake to the cat", false, TextAlignment.Center, new ScreenBox(card.Left, top + 44 * s + previewWidth / 1.5f + 10 * s, card.Width, 30 * s), 20 * s, Palette.CaptionOutline);
    }

    /// <summary>Each interstitial promotes the next pack in turn, so the house ads go round all of them.</summary>
    private int PackFor(FullWindowAd ad)
    {
        // Runs every frame the interstitial is drawn, so the same ad must keep its pack; without
        // this check the promotion would change from frame to frame. A new ad moves on by one, and
        // pack 9 is followed by pack 0.
        if (ad == promoting) return promotedPack;
        promoting = ad;
        promotedPack = (promotedPack + 1) % PackCount;
        return promotedPack;
    }

    private void DrawCountdown(QuadBatch quads, FullWindowAd ad, int width, int height, float s)
    {
        var bar = Box(AdScreenLayout.CountdownBar(width, height), height);
        roundedRects.Draw(quads, bar, bar.Height / 2, Colors.Premultiplied(Palette.BarTrack));
        var watched = (float)(1 - ad.CountdownLeft);
        // Never narrower than it is high, because the rounded ends need that much: on a bar 400 by
        // 20, 2 percent watched would be 8 wide but is drawn 20 wide. At zero nothing is drawn.
        if (watched > 0) roundedRects.Draw(quads, bar with { Width = Math.Max(bar.Height, bar.Width * watched) }, bar.Height / 2, Colors.Premultiplied(Palette.Purple));
        var line = ad.RewardEarned ? "Reward earned!" : $"Reward in {ad.CountdownSecondsLeft} s";
        Label(quads, line, true, TextAlignment.Center, new ScreenBox(bar.Left, bar.Top - 44 * s, bar.Width, 36 * s), 24 * s, ad.RewardEarned ? Palette.Green : Palette.CaptionOutline);
    }

    private void DrawButtons(QuadBatch quads, FullWindowAd ad, int width, int height, float s)
    {
        // Skip takes precedence over close, and the count appears only when neither button is
        // shown.
        if (ad.ShowsSkipButton)
        {
            var skip = Box(AdScreenLayout.SkipButton(width, height), height);
            roundedRects.Draw(quads, skip, skip.Height / 2, Colors.Premultiplied(Tag));
            Label(quads, "Skip", true, TextAlignment.Center, skip, 24 * s, EngineColor.White);
        }
        else if (ad.ShowsCloseButton)
        {
            var close = Box(AdScreenLayout.CloseButton(width, height), height);
            Sprite(quads, "button-round", close, Palette.Red);
            Sprite(quads, "icon-close", close.Inset(close.Width * 0.26f));
        }
        else
        {
            // Until the close button comes, a small count says how long.
            var close = Box(AdScreenLayout.CloseButton(width, height), height);
            // Rounded up so that a started second still counts: 2.3 seconds left shows 3.
            var wait = (int)Math.Ceiling(FullWindowAd.CloseButtonDelaySeconds - ad.Seconds);
            var disc = close.Inset(close.Width * 0.18f);
            roundedRects.Draw(quads, disc, disc.Width / 2, Colors.Premultiplied(Tag));
            Label(quads, wait.ToString(System.Globalization.CultureInfo.InvariantCulture), true, TextAlignment.Center, disc, 24 * s, EngineColor.White);
        }
    }

    private void Sprite(QuadBatch quads, string key, ScreenBox box, EngineColor? tint = null)
    {
        // The box size goes into the lookup, so the textures are asked for at the size they will
        // be drawn. The tint colours the base only; an overlay is drawn over it in its own
        // colours.
        var textures = sprites.Get(key, box.Width, box.Height);
        var color = Colors.Premultiplied(tint ?? EngineColor.White);
        quads.Draw(textures.Base, box, color);
        if (textures.Overlay != null) quads.Draw(textures.Overlay, box, Color.White);
    }

    /// <summary>
    /// The last colour is the outline, which Caption sets to brown; transparent leaves plain labels
    /// without one.
    /// </summary>
    private void Label(QuadBatch quads, string line, bool bold, TextAlignment alignment, ScreenBox box, float size, EngineColor color) =>
        text.Draw(quads.SpriteBatch, line, bold, alignment, box, size, Colors.Premultiplied(color), Color.Transparent);

    /// <summary>A title as the game's windows write them: cream with a brown outline.</summary>
    private void Caption(QuadBatch quads, string line, ScreenBox box, float size) =>
        text.Draw(quads.SpriteBatch, line, true, TextAlignment.Center, box, size, Colors.Premultiplied(Palette.Caption), Colors.Premultiplied(Palette.CaptionOutline));

    /// <summary>
    /// Needs the window height because the two spaces measure y from opposite edges.
    /// </summary>
    private static ScreenBox Box(Rect rect, int screenHeight) => ScreenBox.FromEngine(rect, screenHeight);
}
