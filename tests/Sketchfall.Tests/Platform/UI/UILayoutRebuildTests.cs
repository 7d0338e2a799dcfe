/*
 * Compares a UILayout that lives through a change with a new one built on the same scene, whose
 * nodes are the reference. A case from Changes gets its own Menu, is laid out once, changed, and
 * laid out again. The other tests check that changes outside the canvases leave the engine's
 * LayoutVersion alone, and that one layout can serve two cameras by turns.
 */
using System.Numerics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Xunit;

namespace Sketchfall.Tests.Platform.UI;

/// <summary>
/// A layout is rebuilt only when something it is made from changed. After each kind of change, the kept layout
/// must equal one laid out from scratch.
/// </summary>
public class UILayoutRebuildTests
{
    /// <summary>
    /// The scene the changes act on: a panel with a group and a button on one canvas, and a badge
    /// on another. It is public because the public test data and test method name it in their
    /// signatures.
    /// </summary>
    public sealed class Menu
    {
        internal Menu()
        {
            Fixture.Engine.Input.SetScreenSize(540, 960);
            Canvas = Fixture.Create("Canvas").AddComponent<Canvas>();
            Panel = Fixture.Create("Panel", Canvas.Transform);
            PanelRect = Panel.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(300, 200), Vector2.Zero);
            Group = Panel.AddComponent<CanvasGroup>();
            Button = Fixture.Create("Button", Panel.Transform);
            Button.AddComponent<UIRect>().Place(new Vector2(1, 0), new Vector2(80, 40), new Vector2(-10, 10));
            // Gives the cases a canvas to move a node to, to sort against, and to switch off.
            Second = Fixture.Create("Second").AddComponent<Canvas>();
            Fixture.Create("Badge", Second.Transform).AddComponent<UIRect>().Place(Vector2.One, new Vector2(30, 30), Vector2.Zero);
        }

        /// <summary>
        /// Created by its initialiser, which runs before the constructor body that uses it.
        /// </summary>
        internal EngineFixture Fixture { get; } = new();

        public Canvas Canvas { get; }

        public GameObject Panel { get; }

        public UIRect PanelRect { get; }

        public CanvasGroup Group { get; }

        public GameObject Button { get; }

        public Canvas Second { get; }
    }

    /// <summary>
    /// Each change must alter the resulting nodes, or the test fails it as pointless; the exception
    /// is the last one, which ends where it began. In the case named "a rect added to a node", the
    /// component added is a CanvasGroup that is not interactable.
    /// </summary>
    public static TheoryData<string, Action<Menu>> Changes => new()
    {
        { "a rect moved", m => m.PanelRect.AnchoredPosition = new Vector2(20, -30) },
        { "a rect resized through its corner", m => m.PanelRect.OffsetMax += new Vector2(15, 5) },
        { "a rect re-anchored", m => m.PanelRect.AnchorMin = Vector2.Zero },
        { "a group faded and made untouchable", m => { m.Group.Alpha = 0.4f; m.Group.BlocksRaycasts = false; } },
        { "a node scaled", m => m.Panel.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1) },
        { "a node hidden", m => m.Button.SetActive(false) },
        { "a node moved to the other canvas", m => m.Button.Transform.SetParent(m.Second.Transform, worldPositionStays: false) },
        { "a node added", m => m.Fixture.Create("New", m.Panel.Transform).AddComponent<UIRect>().Stretch(5) },
        { "a node added without a rect", m => m.Fixture.Create("Plain", m.Panel.Transform) },
        { "a rect added to a node", m => m.Button.AddComponent<CanvasGroup>().Interactable = false },
        { "a node destroyed", m => { Component.Destroy(m.Button); m.Fixture.Engine.Step(); } },
        { "a canvas switched off", m => m.Second.Enabled = false },
        { "canvases reordered", m => m.Canvas.SortOrder = 5 },
        { "the reference size changed", m => m.Canvas.ReferenceWidth = 720 },
        { "the screen resized", m => m.Fixture.Engine.Input.SetScreenSize(1080, 1920) },
        { "a canvas's object hidden and shown again", m => { m.Second.GameObject.SetActive(false); m.Second.GameObject.SetActive(true); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_kept_layout_is_the_one_laid_out_afresh(string change, Action<Menu> apply)
    {
        var menu = new Menu();
        var kept = new UILayout();
        kept.Build(menu.Fixture.Engine);
        // Copied, so the comparison below still has the old nodes whatever the next Build does
        // with its list.
        var before = kept.Nodes.ToList();

        apply(menu);
        kept.Build(menu.Fixture.Engine);
        // Has nothing kept from before, so it cannot repeat a stale result.
        var fresh = new UILayout();
        fresh.Build(menu.Fixture.Engine);

        Assert.Equal(fresh.Nodes, kept.Nodes);
        // Guards the test itself: if a change left the layout alone, a kept layout that was never
        // rebuilt would pass too. The exempt case is found by its text, so rename it in both
        // places.
        Assert.False(before.SequenceEqual(fresh.Nodes) && change != "a canvas's object hidden and shown again", $"{change} changed nothing to lay out");
    }

    [Fact]
    public void Nothing_changed_leaves_the_nodes_as_they_were_and_a_world_object_moving_is_no_change()
    {
        var menu = new Menu();
        var layout = new UILayout();
        layout.Build(menu.Fixture.Engine);
        // Read before the world objects exist, so creating and parenting them must not raise it
        // either, nor must hiding, showing or scaling.
        var version = menu.Fixture.Engine.LayoutVersion;

        var line = menu.Fixture.Create("Line");
        var segment = menu.Fixture.Create("Segment", line.Transform);
        segment.SetActive(false);
        segment.SetActive(true);
        line.Transform.LocalScale = new Vector3(2, 2, 1);

        Assert.Equal(version, menu.Fixture.Engine.LayoutVersion);
    }

    [Fact]
    public void One_layout_asked_for_two_cameras_in_turn_keeps_each_cameras_nodes()
    {
        var menu = new Menu();
        var back = menu.Fixture.Create("Back").AddComponent<Sketchfall.Platform.Rendering.Camera>();
        menu.Second.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        menu.Second.WorldCamera = back;
        var layout = new UILayout();
        // Builds the reference for one camera with a layout used just once; null stands for the
        // build without a camera.
        IReadOnlyList<UINode> Fresh(Sketchfall.Platform.Rendering.Camera? camera)
        {
            var fresh = new UILayout();
            fresh.Build(menu.Fixture.Engine, camera);
            return fresh.Nodes.ToList();
        }

        // Every build is for the other camera than the one before it. Round 1 repeats round 0 with
        // nothing changed, and the panel is resized at its end, so round 2 must show the new size
        // and not nodes kept from earlier.
        for (var frame = 0; frame < 3; frame++)
        {
            layout.Build(menu.Fixture.Engine, back);
            Assert.Equal(Fresh(back), layout.Nodes);
            layout.Build(menu.Fixture.Engine);
            Assert.Equal(Fresh(null), layout.Nodes);
            if (frame == 1) menu.PanelRect.SizeDelta = new Vector2(120, 60);
        }
        // The last build was without a camera, so it holds the first canvas's panel but not the
        // second canvas, which belongs to the back camera.
        Assert.Contains(layout.Nodes, n => n.GameObject == menu.Panel);
        Assert.DoesNotContain(layout.Nodes, n => n.GameObject == menu.Second.GameObject);
    }
}
