using Sketchfall.Platform.UI;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public sealed class HudPlacementTests
{
    private static readonly string[] Parts = ["Home", "Restart", "Sound", "Hint", "InkMeter", "Coins"];

    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    [InlineData(720, 1560)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void The_hud_parts_stay_in_the_window_and_clear_of_each_other_at_any_size(int width, int height)
    {
        using var game = new TestGame();
        game.Engine.Input.SetScreenSize(width, height);
        game.BootToPlay();
        // Past any motion of the HUD's appearing.
        game.Step(60);

        var hud = UIManager.Instance.playMenuUI.rootView;
        var nodes = game.App.Events.Layout.Nodes;
        var rects = Parts.ToDictionary(p => p, p => Drawn(nodes, nodes.Single(n => n.GameObject.Name == p && n.GameObject.Transform.Parent == hud.Transform)));

        foreach (var (name, rect) in rects)
        {
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.XMax <= width && rect.YMax <= height, $"{name} at {rect} leaves the {width}x{height} window.");
            // In the band at the top: never down over the level's middle.
            Assert.True(rect.Y >= height * 0.75f, $"{name} at {rect} is not at the top of the {width}x{height} window.");
        }
        // The caption's box, which its text is fitted into, stays clear of the buttons of the top row.
        var caption = nodes.Single(n => n.GameObject.Name == "Level" && n.GameObject.Transform.Parent == hud.Transform).ScreenRect;
        foreach (var button in new[] { "Home", "Restart", "Sound", "Hint" })
            Assert.False(Overlap(caption, rects[button]), $"The caption {caption} and {button} {rects[button]} overlap at {width}x{height}.");
        foreach (var a in Parts)
        {
            foreach (var b in Parts.Where(b => string.CompareOrdinal(a, b) < 0))
                Assert.False(Overlap(rects[a], rects[b]), $"{a} {rects[a]} and {b} {rects[b]} overlap at {width}x{height}.");
        }
    }

    /// <summary>What a part draws: its own box if it has a graphic, else the boxes of its children together.</summary>
    private static Rect Drawn(IReadOnlyList<UINode> nodes, UINode part)
    {
        if (part.GameObject.GetComponent<UIGraphic>() != null) return part.ScreenRect;
        var children = nodes.Where(n => n.GameObject.Transform.Parent == part.GameObject.Transform).Select(n => n.ScreenRect).ToList();
        var left = children.Min(r => r.X);
        var bottom = children.Min(r => r.Y);
        return new Rect(left, bottom, children.Max(r => r.XMax) - left, children.Max(r => r.YMax) - bottom);
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
