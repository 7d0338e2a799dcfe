/*
 * Checks that UIPicture, a record of the laid-out UI, can tell whether what is drawn has changed.
 * Each test builds a small Backdrop, captures it twice and compares the pictures with SameAs, in
 * most cases changing one property in between. The comparison must notice each listed change, yet
 * ignore a mere new layout of the same content. A posed skeleton animation is the exception: its
 * pictures never count as the same.
 */
using System.Numerics;
using Sketchfall.Desktop.Rendering;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.Tests.Platform;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>The kept backdrop is redrawn exactly when something the UI renderer reads has changed.</summary>
public sealed class UIPictureTests
{
    /// <summary>
    /// Each entry makes one change to a new Backdrop, so no change can hide behind another.
    /// </summary>
    public static TheoryData<string, Action<Backdrop>> Changes => new()
    {
        { "a layer's colour", b => b.Back.Color = Color.FromHex("#ff0000") },
        { "a layer's sprite", b => b.Back.Sprite = "bg-tiles-1" },
        { "a fill amount", b => b.Back.FillAmount = 0.5f },
        { "the tiles' texture", b => b.Tiles.Texture = "bg-tiles-2" },
        { "the tile size", b => b.Tiles.TileSize = 64 },
        { "a caption's text", b => b.Caption.Text = "Level 2" },
        { "a caption's outline", b => b.Caption.Outline = Color.FromHex("#000000") },
        { "a layer switched off", b => b.Tiles.Enabled = false },
        { "a layer moved", b => b.Back.GameObject.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(5, 0) },
        { "a faded group", b => b.Canvas.AddComponent<CanvasGroup>().Alpha = 0.5f },
        { "a new layer", b => b.Fixture.Create("Extra", b.Canvas.Transform).AddComponent<UIImage>() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeOfWhatIsDrawnMakesADifferentPicture(string change, Action<Backdrop> apply)
    {
        var backdrop = new Backdrop();
        // Taken before the change, so the picture has to hold on to the old values; reading them
        // from the live components later would show no difference.
        var before = backdrop.Capture();

        apply(backdrop);

        Assert.False(backdrop.Capture().SameAs(before), $"{change} was not noticed");
    }

    [Fact]
    public void TheSameNodesLaidOutAgainMakeTheSamePicture()
    {
        var backdrop = new Backdrop();

        // Each capture uses a new UILayout and a new UIPicture, so equality has to come from the
        // content, not from shared objects.
        Assert.True(backdrop.Capture().SameAs(backdrop.Capture()));
    }

    [Fact]
    public void APosedAnimationIsNeverStill()
    {
        var backdrop = new Backdrop();
        backdrop.Back.GameObject.AddComponent<SkeletonAnimation>().SetAnimation(0, "1", loop: true);

        var picture = backdrop.Capture();

        Assert.False(picture.IsStill);
        // No engine step runs between the two captures, so they must differ even though no time
        // has passed.
        Assert.False(picture.SameAs(backdrop.Capture()));
    }

    /// <summary>A canvas with a back layer, a tiled layer and a caption, as the level's backdrop is built.</summary>
    public sealed class Backdrop
    {
        public Backdrop()
        {
            // Fixture is set by its property initialiser, which runs before this body. Canvas must
            // exist before Layer is called, since each layer is created under its transform.
            Fixture.Engine.Input.SetScreenSize(540, 960);
            Canvas = Fixture.Create("Background");
            Canvas.AddComponent<Canvas>();
            Back = Layer("Back").AddComponent<UIImage>();
            Back.Sprite = "bg-back";
            Tiles = Layer("Tiles").AddComponent<UIRawImage>();
            Tiles.Texture = "bg-tiles-0";
            Tiles.TileSize = 32;
            Caption = Layer("Caption").AddComponent<UIText>();
            Caption.Text = "Level 1";
        }

        internal EngineFixture Fixture { get; } = new();

        public GameObject Canvas { get; }

        public UIImage Back { get; }

        public UIRawImage Tiles { get; }

        public UIText Caption { get; }

        public UIPicture Capture()
        {
            // Lays out from scratch on each call, so that moved, added or disabled layers reach
            // the picture.
            var layout = new UILayout();
            layout.Build(Fixture.Engine);
            var picture = new UIPicture();
            picture.Capture(layout.Nodes);
            return picture;
        }

        private GameObject Layer(string name)
        {
            var layer = Fixture.Create(name, Canvas.Transform);
            layer.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(200, 100), Vector2.Zero);
            return layer;
        }
    }
}
