/*
 * Builds the two windows that end a level, and supplies the frame that PopupLayout's windows use
 * too. Frame creates the window, its Root, the background and the panel; the caller then adds its
 * own component to the window, sets Root as its rootView and places contents in panel coordinates.
 * Title and Subtitle keep the headings of both result windows alike. Confetti prepares the pieces
 * that StarPop holds for the win window.
 */
using System.Numerics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.UI;
using static Sketchfall.UI.UIBuilder;

namespace Sketchfall.Boot.Layout;

/// <summary>The level-complete and level-failed windows: a shaded screen with a panel of results and ways out.</summary>
public static class ResultLayout
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameOverUI BuildLevelComplete(Transform canvas)
    {
        var (window, root, panel) = Frame(canvas, "GameOverUI", new Vector2(460, 560), overSky: true);
        var ui = window.AddComponent<GameOverUI>();
        ui.rootView = root;
        ui.title = Title(panel, "Well fed!");
        ui.subtitle = Subtitle(panel);
        ui.star1 = StarInSlot(panel, "Star1", Center, 84, new Vector2(-100, 110));
        ui.star2 = StarInSlot(panel, "Star2", Center, 104, new Vector2(0, 130));
        ui.star3 = StarInSlot(panel, "Star3", Center, 84, new Vector2(100, 110));
        ui.starPop = window.AddComponent<StarPop>();
        // Listed left to right, the same objects the window itself holds as star1 to star3, so
        // both components act on one set of stars.
        ui.starPop.stars = [ui.star1, ui.star2, ui.star3];
        ui.starPop.confetti = Confetti(panel, new Vector2(0, 120));

        // The row is 360 wide and its parts are placed from both ends. From the left, the coin
        // spans 20 to 64 and the balance 72 to 202; from the right, the plus spans 226 to 256 and
        // the earned amount 256 to 340. The plus touches the amount, so widening one means moving
        // the other.
        var coinsRow = Node(panel, "CoinsRow");
        Rect(coinsRow).Place(Center, new Vector2(360, 46), new Vector2(0, 28));
        Image(coinsRow.Transform, "Coin", "coin", Color.White, new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(20, 0)).RaycastTarget = false;
        ui.coins = Text(coinsRow.Transform, "Balance", "0", 32, UIBuilder.Ink, new Vector2(0, 0.5f), new Vector2(130, 46), new Vector2(72, 0));
        ui.coins.Alignment = TextAlignment.Left;
        ui.earnedCoins = Text(coinsRow.Transform, "Earned", "35", 32, Palette.Green, new Vector2(1, 0.5f), new Vector2(84, 46), new Vector2(-20, 0));
        ui.earnedCoins.Alignment = TextAlignment.Left;
        Text(coinsRow.Transform, "Plus", "+", 32, Palette.Green, new Vector2(1, 0.5f), new Vector2(30, 46), new Vector2(-104, 0));

        // The centre offsets leave a gap between rows: Next spans -13 to -87, Double -98 to -158
        // and the round buttons -179 to -249. The panel ends at -280, so another row needs a
        // taller panel.
        ui.btnNext = CaptionButton(panel, "Next", "Next", Palette.Green, Center, new Vector2(300, 74), new Vector2(0, -50));
        ui.btnDouble = CaptionButton(panel, "Double", "x2 Coins", Palette.Purple, Center, new Vector2(300, 60), new Vector2(0, -128));
        ui.btnRestart = RoundButton(panel, "Restart", "icon-restart", Palette.Orange, Center, 70, new Vector2(0, -214));
        ui.btnLevels = RoundButton(panel, "Levels", "icon-levels", Palette.Purple, Center, 70, new Vector2(96, -214));
        ui.btnHome = RoundButton(panel, "Home", "icon-home", Palette.Blue, Center, 70, new Vector2(-96, -214));
        return ui;
    }

    public static FailMenuUI BuildLevelFailed(Transform canvas)
    {
        var (window, root, panel) = Frame(canvas, "FailMenuUI", new Vector2(460, 420), overSky: true);
        var ui = window.AddComponent<FailMenuUI>();
        ui.rootView = root;
        ui.title = Title(panel, "Oh no!");
        ui.subtitle = Subtitle(panel);
        Image(panel, "SadCat", "cat-sad", Color.White, Center, new Vector2(150, 150), new Vector2(0, 40)).RaycastTarget = false;
        ui.btnRestart = CaptionButton(panel, "Restart", "Try again", Palette.Orange, Center, new Vector2(300, 74), new Vector2(0, -84));
        // With only two round buttons the row is centred by offsets of 60 either way, which leaves
        // 50 between them.
        ui.btnHome = RoundButton(panel, "Home", "icon-home", Palette.Blue, Center, 70, new Vector2(-60, -164));
        ui.btnLevels = RoundButton(panel, "Levels", "icon-levels", Palette.Purple, Center, 70, new Vector2(60, -164));
        return ui;
    }

    /// <summary>Paper pieces in the game's colours, gathered at one point of the panel until they burst.</summary>
    private static ConfettiBurst Confetti(Transform panel, Vector2 at)
    {
        Color[] colours = [Palette.Gold, Palette.Red, Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange];
        // A point of zero size: the pieces centre on it, so moving this node moves the whole
        // gathered heap.
        var node = Place(Node(panel, "Confetti"), Center, Vector2.Zero, at);
        var burst = node.AddComponent<ConfettiBurst>();
        burst.group = node.AddComponent<CanvasGroup>();
        // The pieces lie over the panel's contents, so the group must let presses through to the
        // buttons.
        burst.group.BlocksRaycasts = false;
        burst.pieces = new UIRect[28];
        for (var i = 0; i < burst.pieces.Length; i++)
        {
            // Every third piece is a square and the rest are strips. Since the six colours repeat
            // in step with this, the squares, such as 0, 3 and 6, come out gold or green and the
            // strips take the other four colours.
            var size = i % 3 == 0 ? new Vector2(8, 8) : new Vector2(13, 7);
            var piece = Panel(node.Transform, "Piece" + i, colours[i % colours.Length], 2, Center, size, Vector2.Zero);
            piece.RaycastTarget = false;
            burst.pieces[i] = Rect(piece.GameObject);
        }
        return burst;
    }

    /// <summary>
    /// A window object, its root view with a full-screen shade, and a centred panel inside. Result windows show
    /// after the level has gone, so they stand over a dimmed sky rather than over nothing.
    /// </summary>
    public static (GameObject Window, GameObject Root, Transform Panel) Frame(Transform canvas, string name, Vector2 size, bool overSky = false)
    {
        var window = Node(canvas, name);
        var root = Node(window.Transform, "Root");
        var shade = Shade(root.Transform, "Shade", overSky ? Palette.DimmedSky : Palette.Shade);
        if (overSky) shade.Sprite = "sky";
        // The edge is a larger panel behind the real one: 12 more in each direction shows as a
        // border of 6 per side, so 460 by 560 gets an edge of 472 by 572. The size argument is
        // thus the inner panel's.
        var edge = Panel(root.Transform, "Edge", Palette.PanelEdge, 34, Center, size + new Vector2(12, 12), Vector2.Zero);
        var panel = Panel(edge.Transform, "Panel", Palette.PanelFill, 30, Center, size, Vector2.Zero);
        // The panel is a child of the edge, so passing the edge covers the border, the panel and
        // whatever callers add later.
        PopsIn(root, edge.Transform);
        return (window, root, panel.Transform);
    }

    private static UIText Title(Transform panel, string text)
    {
        // Hung from the panel's top and raised by 34, so of its 64 units 34 stand above the panel
        // and 30 inside. Subtitle starts 34 down, which leaves 4 between them.
        var title = Text(panel, "Title", text, 50, Palette.Caption, new Vector2(0.5f, 1f), new Vector2(420, 64), new Vector2(0, 34));
        title.Outline = Palette.CaptionOutline;
        return title;
    }

    private static UIText Subtitle(Transform panel) =>
        Text(panel, "Subtitle", "Level #1", 30, Palette.PanelEdge, new Vector2(0.5f, 1f), new Vector2(420, 40), new Vector2(0, -34));
}
