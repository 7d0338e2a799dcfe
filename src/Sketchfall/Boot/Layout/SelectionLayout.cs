using System.Numerics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.UI;
using static Sketchfall.UI.UIBuilder;

namespace Sketchfall.Boot.Layout;

/// <summary>The pack selection and the level selection: a grid of ten buttons each, a title and a back button.</summary>
public static class SelectionLayout
{
    private const int Columns = 2;
    private const int ButtonCount = 10;
    private const int Rows = ButtonCount / Columns;
    private const float PictureTop = 8;
    private const float RowHeight = 36;
    private const float RowLift = 4;
    private static readonly Vector2 CardSize = new(244, 140);
    // Rows close enough that the last one clears the ad banner along the bottom of the window.
    private static readonly Vector2 CellStep = new(260, 146);
    private static readonly Vector2 PictureSize = new(132, 88);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>
    /// Stars needed to open each pack; the first is always open. Each pack asks for 1.8 stars a level of the packs
    /// before it, so a player who earns about two stars a level moves on with a little to spare. The step is the
    /// same for every pack because the level validator finds them about equally hard for an unpractised hand:
    /// random strokes win 0–6 % of the time in every pack, and 10 to 12 of 12 shifted or turned hints still win.
    /// </summary>
    private static readonly int[] PackThresholds = { 0, 18, 36, 54, 72, 90, 108, 126, 144, 162 };

    public static PackSelectMenu BuildPackSelect(Transform canvas)
    {
        var window = Node(canvas, "PackSelectMenu");
        var root = Node(window.Transform, "Root");
        Backdrop(root.Transform);
        HudLayout.Caption(root.Transform, "Title", new Vector2(0, -30), 54).Text = "Packs";
        var menu = window.AddComponent<PackSelectMenu>();
        menu.rootView = root;
        menu.backButton = RoundButton(root.Transform, "Back", "icon-back", Palette.Blue, new Vector2(0, 1), 66, new Vector2(18, -24));
        HudLayout.LiveCoins(root.Transform, new Vector2(1, 1), new Vector2(-18, -36));
        var total = Panel(root.Transform, "Total", Palette.Purple.WithAlpha(0.9f), 20, Top, new Vector2(170, 40), new Vector2(0, -104));
        total.RaycastTarget = false;
        Image(total.Transform, "Star", "star", Color.White, new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(-6, 0)).RaycastTarget = false;
        menu.totalStarsLabel = Text(total.Transform, "Label", "0/300", 26, Color.White, new Vector2(1, 0.5f), new Vector2(120, 40), new Vector2(-10, 0));

        var grid = Grid(root.Transform);
        // The screen fades in and its cards grow in a touch, so a change of screen is not a hard cut.
        PopsIn(root, grid).startScale = 0.94f;
        for (var i = 0; i < ButtonCount; i++)
        {
            var (cell, card, ring) = Cell(grid, "Pack" + i, i);
            var button = cell.AddComponent<UIButton>();
            var pack = cell.AddComponent<PackButtonUI>();
            pack.btn = button;
            pack.starsToUnlock = PackThresholds[i];
            pack.tiles = TilesUnder(card, "bg-tiles-" + (i % 3));
            pack.previewImage = Preview(card);
            // The picture on top, the range and the stars on a row of their own below it.
            pack.packRangeLabel = Text(card, "Range", "1-10", 24, UIBuilder.Ink, BottomLeft, new Vector2(120, RowHeight), new Vector2(14, RowLift));
            pack.packRangeLabel.Alignment = TextAlignment.Left;
            Image(card, "StarIcon", "star", Color.White, BottomRight, new Vector2(26, 26), new Vector2(-90, RowLift + 5)).RaycastTarget = false;
            pack.starsLabel = Text(card, "Stars", "0/30", 22, Palette.Purple, BottomRight, new Vector2(76, RowHeight), new Vector2(-12, RowLift), bold: false);
            pack.starsLabel.Alignment = TextAlignment.Right;
            // Locked: the card dims, and the picture carries a lock with the stars it needs.
            var locker = Dimmer(card, "Locker");
            var badge = Panel(locker.Transform, "Badge", Palette.Shade.WithAlpha(0.85f), 20, Top, new Vector2(124, 44), new Vector2(0, -PictureTop - (PictureSize.Y - 44) / 2));
            badge.RaycastTarget = false;
            Image(badge.Transform, "Lock", "icon-lock", Color.White, new Vector2(0, 0.5f), new Vector2(32, 32), new Vector2(8, 0)).RaycastTarget = false;
            pack.lockerStars = Text(badge.Transform, "Need", "0", 22, Color.White, new Vector2(1, 0.5f), new Vector2(50, 40), new Vector2(-34, 0));
            pack.lockerStars.Alignment = TextAlignment.Right;
            Image(badge.Transform, "Star", "star", Color.White, new Vector2(1, 0.5f), new Vector2(26, 26), new Vector2(-6, 0)).RaycastTarget = false;
            pack.locker = locker;
            pack.nextRing = ring;
        }
        return menu;
    }

    public static LevelSelectMenu BuildLevelSelect(Transform canvas)
    {
        var window = Node(canvas, "LevelSelectMenu");
        var root = Node(window.Transform, "Root");
        Backdrop(root.Transform);
        var menu = window.AddComponent<LevelSelectMenu>();
        menu.rootView = root;
        menu.tiles = TilesUnder(root.Transform, null);
        menu.tiles.Color = Color.White.WithAlpha(0.35f);
        HudLayout.Caption(root.Transform, "Title", new Vector2(0, -30), 54).Text = "Levels";
        menu.backButton = RoundButton(root.Transform, "Back", "icon-back", Palette.Blue, new Vector2(0, 1), 66, new Vector2(18, -24));

        var grid = Grid(root.Transform);
        // The screen fades in and its cards grow in a touch, so a change of screen is not a hard cut.
        PopsIn(root, grid).startScale = 0.94f;
        for (var i = 0; i < ButtonCount; i++)
        {
            var (cell, card, ring) = Cell(grid, "Level" + i, i);
            var level = cell.AddComponent<LevelButtonUI>();
            level.btn = cell.AddComponent<UIButton>();
            level.previewImage = Preview(card);
            level.levelIdLabel = Text(card, "Number", "1", 28, UIBuilder.Ink, BottomLeft, new Vector2(80, RowHeight), new Vector2(16, RowLift));
            level.levelIdLabel.Alignment = TextAlignment.Left;
            // Earned stars beside the number, under the picture.
            var stars = Place(Node(card, "Stars"), BottomRight, new Vector2(100, RowHeight), new Vector2(-10, RowLift));
            level.stars = stars;
            level.star1 = Image(stars.Transform, "Star1", "star", Color.White, Middle, new Vector2(28, 28), new Vector2(-33, 0));
            level.star2 = Image(stars.Transform, "Star2", "star", Color.White, Middle, new Vector2(28, 28), Vector2.Zero);
            level.star3 = Image(stars.Transform, "Star3", "star", Color.White, Middle, new Vector2(28, 28), new Vector2(33, 0));
            foreach (var star in new[] { level.star1, level.star2, level.star3 }) star.RaycastTarget = false;

            // The next level to play: a gold ring round the card and a play badge on its picture.
            level.nextRing = ring;
            level.nextMark = Node(card, "NextMark");
            Image(level.nextMark.Transform, "Play", "button-round", Palette.Green, Top, new Vector2(46, 46), new Vector2(PictureSize.X / 2 - 4, -PictureTop + 10))
                .RaycastTarget = false;
            var play = Image(level.nextMark.Transform, "PlayIcon", "icon-next", Color.White, Top, new Vector2(24, 24), new Vector2(PictureSize.X / 2 - 2, -PictureTop - 1));
            play.RaycastTarget = false;
            // Not reached yet: dimmed, with a lock on the picture.
            level.lockMark = Dimmer(card, "LockMark");
            var lockBadge = Image(level.lockMark.Transform, "LockBadge", "button-round", Palette.Slate, Top, new Vector2(54, 54), new Vector2(0, -PictureTop - (PictureSize.Y - 54) / 2));
            lockBadge.RaycastTarget = false;
            Image(lockBadge.Transform, "Lock", "icon-lock", Color.White, Middle, new Vector2(30, 30), new Vector2(0, 2)).RaycastTarget = false;
        }
        return menu;
    }

    private static void Backdrop(Transform root)
    {
        var sky = Image(root, "Backdrop", "sky", Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Rect(sky.GameObject).Stretch();
    }

    /// <summary>
    /// A cell of the two-column grid below the title: the button's node, holding the card and a gold ring
    /// behind it (hidden until the card holds the next level).
    /// </summary>
    private static (GameObject Cell, Transform Card, GameObject Ring) Cell(Transform parent, string name, int index)
    {
        var column = index % Columns;
        var row = index / Columns;
        var offset = new Vector2(column == 0 ? -CellStep.X / 2 : CellStep.X / 2, -row * CellStep.Y);
        var cell = Place(Node(parent, name), Top, CardSize, offset);
        var ring = Panel(cell.Transform, "Ring", Palette.Gold, 27, Middle, CardSize + new Vector2(10, 10), Vector2.Zero).GameObject;
        ring.SetActive(false);
        var card = Panel(cell.Transform, "Card", Palette.PanelFill, 22, Middle, CardSize, Vector2.Zero);
        return (cell, card.Transform, ring);
    }

    /// <summary>
    /// The box the cards sit in: centred a little below the middle, so in a 9:16 window it starts under the
    /// title and ends above the banner, and in a taller one it stays in the middle instead of leaving the lower
    /// half empty.
    /// </summary>
    private static Transform Grid(Transform root)
    {
        var size = new Vector2(Columns * CellStep.X, (Rows - 1) * CellStep.Y + CardSize.Y);
        return Place(Node(root, "Grid"), Middle, size, new Vector2(0, -44)).Transform;
    }

    private static UIImage Preview(Transform card)
    {
        var preview = Image(card, "Preview", null, Color.White, Top, PictureSize, new Vector2(0, -PictureTop));
        preview.PreserveAspect = true;
        preview.RaycastTarget = false;
        return preview;
    }

    /// <summary>A shade over the whole card; a tap on it is a tap on the card.</summary>
    private static GameObject Dimmer(Transform card, string name)
    {
        var dim = Panel(card, name, Palette.LockedCard, 22, Middle, Vector2.Zero, Vector2.Zero);
        Rect(dim.GameObject).Stretch();
        return dim.GameObject;
    }

    private static UIRawImage TilesUnder(Transform parent, string? texture)
    {
        var node = Node(parent, "Tiles");
        var tiles = node.AddComponent<UIRawImage>();
        tiles.Texture = texture;
        tiles.TileSize = 64;
        tiles.Color = Color.White.WithAlpha(0.25f);
        tiles.RaycastTarget = false;
        return tiles;
    }
}
