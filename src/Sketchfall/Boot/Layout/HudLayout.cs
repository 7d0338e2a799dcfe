using System.Numerics;
using Sketchfall.Drawing;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.UI;
using static Sketchfall.UI.UIBuilder;

namespace Sketchfall.Boot.Layout;

/// <summary>The in-level HUD: home, restart and hint buttons, the caption, the ink meter and the coins.</summary>
public static class HudLayout
{
    private const float TrackWidth = 196;

    /// <summary>The top row leaves 294 units between restart and hint at 540 wide, 108 of them left of the middle.</summary>
    private const float CaptionWidth = 196;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static PlayMenuUI Build(Transform canvas)
    {
        var window = Node(canvas, "PlayMenuUI");
        var root = Node(window.Transform, "Root");
        var band = Panel(root.Transform, "Band", Palette.HudBand, 0, Top, new Vector2(2000, 150), Vector2.Zero);
        band.RaycastTarget = false;

        var hud = window.AddComponent<PlayMenuUI>();
        hud.rootView = root;
        PopsIn(root);
        hud.homeBtn = RoundButton(root.Transform, "Home", "icon-home", Palette.Blue, TopLeft, 66, new Vector2(18, -14));
        hud.restartBtn = RoundButton(root.Transform, "Restart", "icon-restart", Palette.Orange, TopLeft, 66, new Vector2(96, -14));
        hud.hintBtn = RoundButton(root.Transform, "Hint", "icon-hint", Palette.Gold, TopRight, 66, new Vector2(-18, -14));
        // Under home, in the band's empty corner: the top row leaves the caption room for "Level #100".
        SoundButton(root.Transform, TopLeft, new Vector2(23, -90), 56);
        // No wider than the gap between restart and hint in the narrowest window; a long number draws smaller.
        hud.level = Caption(root.Transform, "Level", new Vector2(0, -16), 40, CaptionWidth);
        hud.level.ShrinkToFit = true;

        // The balance as it was when the level began; the live counters are on the title and the pack selection.
        hud.score = CoinPill(root.Transform, TopRight, new Vector2(-18, -98));
        hud.scoreCount = window.AddComponent<CountUp>();
        hud.scoreCount.label = hud.score;

        BuildMeter(root.Transform);
        BuildStrokeNote(window, root.Transform);
        return hud;
    }

    /// <summary>The note that says why a lifted stroke was thrown away; placed at the pen when it shows.</summary>
    private static void BuildStrokeNote(GameObject window, Transform parent)
    {
        var note = Node(parent, "StrokeNote");
        var rect = Rect(note).Place(Vector2.Zero, new Vector2(190, 50), Vector2.Zero);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var pill = Panel(note.Transform, "Pill", Palette.Shade.WithAlpha(0.92f), 25, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Rect(pill.GameObject).Stretch();
        pill.RaycastTarget = false;
        var view = window.AddComponent<StrokeNoteUI>();
        view.note = note;
        view.group = note.AddComponent<CanvasGroup>();
        view.group.BlocksRaycasts = false;
        view.label = Text(note.Transform, "Text", "", 26, Color.White, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Rect(view.label.GameObject).Stretch();
    }

    private static void BuildMeter(Transform parent)
    {
        var holder = Place(Node(parent, "InkMeter"), Top, new Vector2(220, 80), new Vector2(0, -64));
        var meter = holder.AddComponent<ProgressUI>();
        var track = Panel(holder.Transform, "Track", Palette.BarTrack, 6, new Vector2(0.5f, 0f), new Vector2(TrackWidth, 12), new Vector2(0, 4));
        track.RaycastTarget = false;
        var hintWidth = TrackWidth * InkMeterScale.HintShare;
        // The track past the hint's length is tinted: ink there is more than the good line needs.
        Panel(track.Transform, "OverrunTrack", Palette.Orange.WithAlpha(0.3f), 6, new Vector2(0, 0.5f), new Vector2(TrackWidth - hintWidth, 12), new Vector2(hintWidth, 0))
            .RaycastTarget = false;
        meter.filler = Panel(track.Transform, "Fill", Palette.BarFill, 6, new Vector2(0, 0.5f), new Vector2(hintWidth, 12), Vector2.Zero);
        meter.filler.RaycastTarget = false;
        meter.overrunFiller = Panel(track.Transform, "Overrun", Palette.Orange, 6, new Vector2(0, 0.5f), new Vector2(TrackWidth - hintWidth, 12), new Vector2(hintWidth, 0));
        meter.overrunFiller.RaycastTarget = false;
        meter.overrunFiller.FillAmount = 0;
        // A notch where each star is lost.
        foreach (var mark in InkMeterScale.StarMarks)
        {
            var x = TrackWidth * InkMeterScale.PositionOf(mark);
            Panel(track.Transform, "Mark" + mark.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), Palette.CaptionOutline, 1.5f,
                new Vector2(0, 0.5f), new Vector2(3, 20), new Vector2(x - 1.5f, 0)).RaycastTarget = false;
        }
        meter.star1 = StarInSlot(holder.Transform, "Star1", Top, 40, new Vector2(-52, -8));
        meter.star2 = StarInSlot(holder.Transform, "Star2", Top, 48, new Vector2(0, -2));
        meter.star3 = StarInSlot(holder.Transform, "Star3", Top, 40, new Vector2(52, -8));
    }

    /// <summary>A purple pill with a coin and a right-aligned amount; returns the amount's text.</summary>
    public static UIText CoinPill(Transform parent, Vector2 anchor, Vector2 offset)
    {
        var pill = Panel(parent, "Coins", Palette.Purple.WithAlpha(0.9f), 18, anchor, new Vector2(140, 38), offset);
        pill.RaycastTarget = false;
        Image(pill.Transform, "Coin", "coin", Color.White, new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(-8, 0)).RaycastTarget = false;
        var amount = Text(pill.Transform, "Amount", "0", 26, Color.White, new Vector2(1, 0.5f), new Vector2(96, 38), new Vector2(-10, 0));
        amount.Alignment = TextAlignment.Right;
        return amount;
    }

    /// <summary>The sound switch: a round button whose icon shows whether sound is on.</summary>
    public static SoundButtonUI SoundButton(Transform parent, Vector2 anchor, Vector2 offset, float diameter = 66)
    {
        var button = RoundButton(parent, "Sound", SoundButtonUI.OnSprite, Palette.Purple, anchor, diameter, offset);
        var sound = button.GameObject.AddComponent<SoundButtonUI>();
        sound.button = button;
        sound.icon = button.Transform.Find("Icon")!.GameObject.GetComponent<UIImage>()!;
        return sound;
    }

    /// <summary>A live coin counter: a pill whose amount follows the balance every frame.</summary>
    public static CoinsViewUI LiveCoins(Transform parent, Vector2 anchor, Vector2 offset)
    {
        var amount = CoinPill(parent, anchor, offset);
        var view = amount.Transform.Parent!.GameObject.AddComponent<CoinsViewUI>();
        view.coinsAmount = amount;
        return view;
    }

    /// <summary>A bold cream caption with a brown outline, as the game's titles are drawn.</summary>
    public static UIText Caption(Transform parent, string name, Vector2 offset, float size, float width = 320)
    {
        var text = Text(parent, name, "", size, Palette.Caption, Top, new Vector2(width, size * 1.3f), offset);
        text.Outline = Palette.CaptionOutline;
        return text;
    }
}
