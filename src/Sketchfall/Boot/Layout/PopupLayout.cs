/*
 * Builds four separate overlays, each from one method that creates the objects, fills in the
 * component's fields and returns that component. The hint and missing-level windows start from
 * ResultLayout.Frame and place their contents relative to its panel. The tutorial and the flash
 * have no frame: they build directly on a canvas node.
 */
using System.Numerics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.UI;
using static Sketchfall.UI.UIBuilder;

namespace Sketchfall.Boot.Layout;

/// <summary>The hint popup, the first level's tutorial hand and the restart flash.</summary>
public static class PopupLayout
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static HintUI BuildHint(Transform canvas)
    {
        var (window, root, panel) = ResultLayout.Frame(canvas, "HintUI", new Vector2(440, 400));
        var ui = window.AddComponent<HintUI>();
        ui.rootView = root;
        var title = Text(panel, "Title", "Need a hint?", 44, Palette.Caption, new Vector2(0.5f, 1f), new Vector2(400, 60), new Vector2(0, -28));
        title.Outline = Palette.CaptionOutline;
        var bulb = Image(panel, "Bulb", "button-round", Palette.Gold, Center, new Vector2(92, 92), new Vector2(0, 62));
        // Neither the bulb nor its icon is a button, though they look like one; only Watch and
        // Close take presses here.
        bulb.RaycastTarget = false;
        Image(bulb.Transform, "Icon", "icon-hint", Color.White, Center, new Vector2(52, 52), Vector2.Zero).RaycastTarget = false;
        // Two short lines with room around them rather than one that runs to the panel's edges.
        Text(panel, "Body", "Watch a short video", 26, UIBuilder.Ink, Center, new Vector2(360, 36), new Vector2(0, -18), bold: false);
        // Each line is 36 high and the centres are 36 apart, -18 and -54, so the two boxes meet at
        // -36 without overlapping. A larger font needs both numbers changed.
        Text(panel, "Body2", "to see a good line.", 26, UIBuilder.Ink, Center, new Vector2(360, 36), new Vector2(0, -54), bold: false);
        ui.watchBtn = CaptionButton(panel, "Watch", "Watch", Palette.Green, Center, new Vector2(260, 70), new Vector2(0, -130));
        // Offset outwards by 14 from the top right corner. The frame's edge reaches 6 past the
        // panel, so the button overhangs that by 8.
        ui.closeBtn = RoundButton(panel, "Close", "icon-close", Palette.Red, new Vector2(1, 1), 56, new Vector2(14, 14));
        return ui;
    }

    public static MissingLevelUI BuildMissingLevel(Transform canvas)
    {
        var (window, root, panel) = ResultLayout.Frame(canvas, "MissingLevelUI", new Vector2(440, 380), overSky: true);
        var ui = window.AddComponent<MissingLevelUI>();
        ui.rootView = root;
        ui.title = Text(panel, "Title", "All fed!", 48, Palette.Caption, new Vector2(0.5f, 1f), new Vector2(420, 64), new Vector2(0, 34));
        ui.title.Outline = Palette.CaptionOutline;
        Image(panel, "Cat", "cat", Color.White, Center, new Vector2(130, 130), new Vector2(0, 56)).RaycastTarget = false;
        ui.body = Text(panel, "Body", "More levels are on their way.", 26, UIBuilder.Ink, Center, new Vector2(400, 40), new Vector2(0, -40), bold: false);
        // Home and Next mirror each other about the centre by a distance that MissingLevelUI owns,
        // so layout and component share one number. At 190 wide each, the buttons stay apart only
        // while that shift is above 95.
        ui.homeBtn = CaptionButton(panel, "Home", "Home", Palette.Blue, Center, new Vector2(190, 68), new Vector2(-MissingLevelUI.HomeShift, -120));
        ui.nextBtn = CaptionButton(panel, "Next", "Next", Palette.Green, Center, new Vector2(190, 68), new Vector2(MissingLevelUI.HomeShift, -120));
        return ui;
    }

    public static TutorialScreen BuildTutorial(Transform canvas)
    {
        var window = Node(canvas, "TutorialScreen");
        var root = Node(window.Transform, "Root");
        var caption = Text(root.Transform, "Caption", "Draw a line like this!", 34, Palette.Caption, new Vector2(0.5f, 1f), new Vector2(500, 50), new Vector2(0, -170));
        caption.Outline = Palette.CaptionOutline;
        // Parented to Root like the caption, but drawn by a SpriteRenderer rather than a UI image.
        // Its size of 2.6 is therefore in scene units, not on the scale of the caption's 500 by
        // 50.
        var hand = root.Scene.CreateObject("Hand", root.Transform);
        var handSprite = hand.AddComponent<SpriteRenderer>();
        handSprite.Sprite = "hand";
        handSprite.Size = new Vector2(2.6f, 2.6f);
        handSprite.SortingOrder = 200;
        var ui = window.AddComponent<TutorialScreen>();
        ui.rootView = root;
        ui._hand = hand;
        PopsIn(root);
        return ui;
    }

    public static FlashUI BuildFlash(Transform canvas)
    {
        var overlay = Node(canvas, "FlashUI");
        // Image, group and FlashUI share one object and no field links them. The first two are
        // added before FlashUI, so they are there from its start.
        overlay.AddComponent<UIImage>().Color = Color.White;
        overlay.AddComponent<CanvasGroup>();
        return overlay.AddComponent<FlashUI>();
    }
}
