/*
 * Builds the title window as a window node that carries MainMenuUI and a Root child that holds
 * what is drawn. The stretched backdrop doubles as the play button, so it is made first and the
 * other parts lie over it. MainMenuUI is added last, receives the parts as field references and is
 * returned to the caller. The coin counter and sound switch arrive already wired from HudLayout,
 * so nothing here keeps them.
 */
using System.Numerics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.UI;
using static Sketchfall.UI.UIBuilder;

namespace Sketchfall.Boot.Layout;

/// <summary>The title window: sky backdrop (tap to play), the game's name, the cat, the last level, the levels button.</summary>
public static class MainMenuLayout
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// Display text only: editing it changes what the label says, not which keys work.
    /// </summary>
    public const string KeysHelp = "Esc back · Enter next · R restart · M sound · F11 fullscreen";

    public static MainMenuUI Build(Transform canvas)
    {
        var window = Node(canvas, "MainMenuUI");
        var root = Node(window.Transform, "Root");
        var backdrop = Image(root.Transform, "Backdrop", "sky", Color.White, Center, Vector2.Zero, Vector2.Zero);
        Rect(backdrop.GameObject).Stretch();
        var backdropButton = backdrop.GameObject.AddComponent<UIButton>();

        var title = Text(root.Transform, "Title", "Sketchfall", 86, Palette.Caption, new Vector2(0.5f, 1f), new Vector2(520, 120), new Vector2(0, -120));
        title.Outline = Palette.CaptionOutline;
        var tagline = Text(root.Transform, "Tagline", "Draw one line. Feed the cat.", 28, Palette.CaptionOutline, new Vector2(0.5f, 1f), new Vector2(520, 40), new Vector2(0, -230), bold: false);
        tagline.RaycastTarget = false;

        var cat = Image(root.Transform, "Cat", "cat", Color.White, Center, new Vector2(260, 260), new Vector2(0, 20));
        // The cat stands in the middle of the play area. Without this its image could take the tap
        // meant for the backdrop's button behind it.
        cat.RaycastTarget = false;
        var skeleton = cat.GameObject.AddComponent<SkeletonAnimation>();

        var lastLevel = Text(root.Transform, "LastLevel", "Level #0", 36, Palette.Caption, Center, new Vector2(400, 50), new Vector2(0, -150));
        lastLevel.Outline = Palette.CaptionOutline;
        var hint = Text(root.Transform, "TapToPlay", "Tap anywhere to play", 26, Color.White, Center, new Vector2(400, 40), new Vector2(0, -210), bold: false);
        hint.Outline = Palette.CaptionOutline.WithAlpha(0.5f);

        HudLayout.LiveCoins(root.Transform, new Vector2(1, 1), new Vector2(-18, -24));
        HudLayout.SoundButton(root.Transform, new Vector2(0, 1), new Vector2(18, -14));
        // Between the tap hint and the levels button, clear of the banner at the bottom.
        var keys = Text(root.Transform, "Keys", KeysHelp, 17, Palette.CaptionOutline, Center, new Vector2(520, 28), new Vector2(0, -262), bold: false);
        keys.RaycastTarget = false;

        // Anchored to the bottom edge, unlike the centred texts above it, so the distance between
        // them changes with the window's height.
        var levels = CaptionButton(root.Transform, "Levels", "Levels", Palette.Purple, new Vector2(0.5f, 0f), new Vector2(240, 72), new Vector2(0, 90));

        var menu = window.AddComponent<MainMenuUI>();
        menu.rootView = root;
        PopsIn(root);
        menu.levelsBtn = levels;
        menu.lastLevel = lastLevel;
        menu.skeletonAnimation = skeleton;
        // The listener is a method of the menu, so it can be attached only now, after the
        // component exists.
        backdropButton.AddListener(menu.BackdropClick);
        return menu;
    }
}
