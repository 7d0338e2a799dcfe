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
    private static readonly Vector2 Top = new(0.5f, 1f);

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

        for (var i = 0; i < ButtonCount; i++)
        {
            var cell = Cell(root.Transform, "Pack" + i, i);
            var button = cell.GameObject.AddComponent<UIButton>();
            var pack = cell.GameObject.AddComponent<PackButtonUI>();
            pack.btn = button;
            pack.starsToUnlock = PackThresholds[i];
            pack.tiles = TilesUnder(cell.Transform, "bg-tiles-" + (i % 3));
            pack.previewImage = Image(cell.Transform, "Preview", null, Color.White, new Vector2(0.5f, 1f), new Vector2(110, 72), new Vector2(0, -10));
            pack.previewImage.RaycastTarget = false;
            pack.packRangeLabel = Text(cell.Transform, "Range", "1-10", 28, UIBuilder.Ink, new Vector2(0.5f, 0f), new Vector2(200, 34), new Vector2(0, 36));
            pack.starsLabel = Text(cell.Transform, "Stars", "0/30", 22, Palette.Purple, new Vector2(0.5f, 0f), new Vector2(200, 28), new Vector2(0, 8), bold: false);
            // Locked: the card dims, and the preview's place shows a lock and the stars it needs.
            var locker = Panel(cell.Transform, "Locker", Palette.LockedCard, 22, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            Rect(locker.GameObject).Stretch();
            var badge = Panel(locker.Transform, "Badge", Palette.Shade, 18, new Vector2(0.5f, 1f), new Vector2(150, 62), new Vector2(0, -14));
            badge.RaycastTarget = false;
            Image(badge.Transform, "Lock", "icon-lock", Color.White, new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(12, 0)).RaycastTarget = false;
            pack.lockerStars = Text(badge.Transform, "Need", "0", 28, Color.White, new Vector2(1, 0.5f), new Vector2(60, 40), new Vector2(-40, 0));
            pack.lockerStars.Alignment = TextAlignment.Right;
            Image(badge.Transform, "Star", "star", Color.White, new Vector2(1, 0.5f), new Vector2(32, 32), new Vector2(-8, 0)).RaycastTarget = false;
            pack.locker = locker.GameObject;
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

        for (var i = 0; i < ButtonCount; i++)
        {
            var cell = Cell(root.Transform, "Level" + i, i);
            var level = cell.GameObject.AddComponent<LevelButtonUI>();
            level.btn = cell.GameObject.AddComponent<UIButton>();
            level.previewImage = Image(cell.Transform, "Preview", null, Color.White, new Vector2(0.5f, 1f), new Vector2(110, 72), new Vector2(0, -10));
            level.previewImage.RaycastTarget = false;
            level.levelIdLabel = Text(cell.Transform, "Number", "1", 34, UIBuilder.Ink, new Vector2(0.5f, 0f), new Vector2(120, 40), new Vector2(0, 6));
            var stars = Node(cell.Transform, "Stars");
            // The stars sit on the preview's lower edge, above the number.
            Rect(stars).Place(new Vector2(0.5f, 0f), new Vector2(120, 30), new Vector2(0, 44));
            level.stars = stars;
            level.star1 = Image(stars.Transform, "Star1", "star", Color.White, new Vector2(0.5f, 0.5f), new Vector2(28, 28), new Vector2(-30, 0));
            level.star2 = Image(stars.Transform, "Star2", "star", Color.White, new Vector2(0.5f, 0.5f), new Vector2(28, 28), Vector2.Zero);
            level.star3 = Image(stars.Transform, "Star3", "star", Color.White, new Vector2(0.5f, 0.5f), new Vector2(28, 28), new Vector2(30, 0));
            foreach (var star in new[] { level.star1, level.star2, level.star3 }) star.RaycastTarget = false;
        }
        return menu;
    }

    private static void Backdrop(Transform root)
    {
        var sky = Image(root, "Backdrop", "sky", Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Rect(sky.GameObject).Stretch();
    }

    /// <summary>A rounded card in a two-column grid below the title.</summary>
    private static UIImage Cell(Transform parent, string name, int index)
    {
        var column = index % Columns;
        var row = index / Columns;
        var offset = new Vector2(column == 0 ? -128 : 128, -170 - row * 150);
        var card = Panel(parent, name, Palette.PanelFill, 22, new Vector2(0.5f, 1f), new Vector2(236, 136), offset);
        return card;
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
