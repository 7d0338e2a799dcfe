/*
 * Checks that scaling a node shrinks it about its own centre and carries its children along in
 * place, size and Scale, and that a second build of the same layout follows when the scale returns
 * to one.
 */
using System.Numerics;
using Sketchfall.Platform.UI;
using Xunit;

namespace Sketchfall.Tests.Platform.UI;

public class UILayoutScaleTests
{
    [Fact]
    public void A_scaled_node_shrinks_with_its_children_about_its_own_centre()
    {
        var fixture = new EngineFixture();
        fixture.Engine.Input.SetScreenSize(540, 960);
        var canvas = fixture.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var window = fixture.Create("Window", canvas.Transform);
        // Centred on the 540 by 960 screen and moved 50 right: centre (320, 480), full-size rect
        // (220, 430, 200, 100).
        window.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(200, 100), new Vector2(50, 0));
        var corner = fixture.Create("Corner", window.Transform);
        corner.AddComponent<UIRect>().Place(new Vector2(1, 1), new Vector2(20, 20), Vector2.Zero);
        var layout = new UILayout();

        window.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        layout.Build(fixture.Engine);
        var windowRect = layout.Nodes.Single(n => n.GameObject == window).ScreenRect;
        var cornerNode = layout.Nodes.Single(n => n.GameObject == corner);
        // The window keeps its centre (320, 480) at half size; the corner keeps its place relative to it.
        Assert.Equal(new Rect(270, 455, 100, 50), windowRect);
        // At full size the corner's centre is (410, 520), which is (90, 40) from the window's.
        // Halved, that is (45, 20), so the centre lands on (365, 500) and the 10 by 10 rect starts
        // at (360, 495).
        Assert.Equal(new Rect(360, 495, 10, 10), cornerNode.ScreenRect);
        Assert.Equal(0.5f, cornerNode.Scale);

        window.Transform.LocalScale = Vector3.One;
        layout.Build(fixture.Engine);
        Assert.Equal(new Rect(400, 510, 20, 20), layout.Nodes.Single(n => n.GameObject == corner).ScreenRect);
    }
}
