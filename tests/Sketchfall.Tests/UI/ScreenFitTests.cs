using System.Numerics;
using Sketchfall.Flow;
using Sketchfall.Platform.Curves;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.Tests.Platform;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public sealed class ScreenFitTests
{
    [Theory]
    [InlineData(540, 960, 20f)] // exactly 9:16
    [InlineData(1080, 1920, 20f)]
    [InlineData(539, 960, 20f * 540 / 539)] // a hair narrower grows in proportion
    [InlineData(1080, 2340, 24.375f)]
    [InlineData(720, 1560, 24.375f)]
    [InlineData(1536, 2048, 20f)] // wider keeps the size and shows more at the sides
    [InlineData(1280, 720, 20f)]
    public void The_camera_fits_the_authored_width_of_the_level(int width, int height, float expected)
    {
        var world = new EngineFixture();
        var fit = FitOn(world);
        world.Engine.Input.SetScreenSize(width, height);
        world.Engine.Step();

        var camera = fit.camera;
        Assert.Equal(expected, camera.OrthographicSize, 3);
        // Never less than the reference width of 9 / 16 · 40 = 22.5 units is in view.
        Assert.True(camera.ViewRect.Width >= 22.5f - 1e-3f, $"Only {camera.ViewRect.Width} units in view at {width}x{height}.");
        Assert.True(camera.ViewRect.Height >= 40f - 1e-3f);
    }

    [Fact]
    public void A_window_resized_after_the_first_frame_refits_the_camera()
    {
        var world = new EngineFixture();
        var fit = FitOn(world);
        world.Engine.Input.SetScreenSize(540, 960);
        world.Engine.Step();
        Assert.Equal(20f, fit.camera.OrthographicSize, 3);

        world.Engine.Input.SetScreenSize(1080, 2340);
        world.Engine.Step();
        Assert.Equal(24.375f, fit.camera.OrthographicSize, 3);

        // Only the width changes, then only the height, then a landscape window.
        (int, int, float)[] resizes = [(1440, 2340, 20f), (1440, 2700, 20f * 0.5625f * 2700 / 1440), (2560, 1440, 20f)];
        foreach (var (width, height, expected) in resizes)
        {
            world.Engine.Input.SetScreenSize(width, height);
            world.Engine.Step();
            Assert.Equal(expected, fit.camera.OrthographicSize, 3);
        }
    }

    [Fact]
    public void The_game_camera_fits_the_window_and_the_level_backdrop_goes_to_the_background_camera()
    {
        using var game = new TestGame();
        game.Engine.Input.SetScreenSize(720, 1560);
        game.BootToPlay();

        var main = Camera.Main(game.Engine)!;
        Assert.Equal(24.375f, main.OrthographicSize, 3);
        // The extra height goes mostly above the level: its top clears the HUD band (150 canvas units, 200
        // pixels here) and its bottom the banner (50, 67 pixels).
        Assert.Equal(2.08f, main.Transform.Position.Y, 3);
        Assert.InRange(main.WorldToScreenPoint(new Vector3(0, 20, 0)).Y, 0, 1560 - 200);
        Assert.InRange(main.WorldToScreenPoint(new Vector3(0, -20, 0)).Y, 67, 1560);
        var cameras = Camera.AllCameras(game.Engine);
        Assert.Equal(2, cameras.Count);
        var background = cameras.Single(c => c != main);

        var backdrop = LevelLoader.Instance.CurrentLevel!.GameObject.GetComponentInChildren<Background>()!;
        var canvas = backdrop.GetComponent<Canvas>()!;
        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, canvas.RenderMode);
        Assert.Same(background, canvas.DrawingCamera);
        Assert.True(background.Depth < main.Depth, "The background camera draws first.");

        // The pointer's layout holds only the overlay canvases, so the backdrop never catches a click.
        Assert.DoesNotContain(game.App.Events.Layout.Nodes, n => n.GameObject.Name == "Back");
        var behind = new UILayout();
        behind.Build(game.Engine, background);
        // The level's backdrop and the standing one behind it: every layer covers the whole window.
        var backs = behind.Nodes.Where(n => n.GameObject.Name == "Back").ToList();
        Assert.Equal(2, backs.Count);
        foreach (var back in backs)
            Assert.True(back.ScreenRect.X <= 0 && back.ScreenRect.Y <= 0 && back.ScreenRect.XMax >= 720 && back.ScreenRect.YMax >= 1560, back.ScreenRect.ToString());
    }

    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(1280, 720, 0f)]
    [InlineData(600, 1160, 0.875f)] // half the extra height: (11.25 / aspect − 20) / 2
    [InlineData(1080, 2340, 2.08f)]
    [InlineData(400, 1000, 2.08f)]
    public void Only_a_window_narrower_than_9_16_lifts_the_camera_and_never_beyond_the_hud_room(int width, int height, float lift)
    {
        using var game = new TestGame();
        game.Engine.Input.SetScreenSize(width, height);
        game.BootToPlay();

        // The curve follows the formula to within a hair between its keys.
        Assert.InRange(Camera.Main(game.Engine)!.Transform.Position.Y, lift - 0.02f, lift + 0.02f);
    }

    [Fact]
    public void The_first_enabled_camera_is_skipped_only_when_it_is_the_main_camera()
    {
        var world = new EngineFixture();
        var other = world.Create("Other").AddComponent<Camera>();
        var main = world.Create("Main");
        main.Tag = Camera.MainCameraTag;
        main.AddComponent<Camera>();

        // The first in the list is not the main camera, so it is taken.
        Assert.Same(other, BackdropCanvas(world).DrawingCamera);

        other.Enabled = false;
        var alone = BackdropCanvas(world);
        // Only the main camera is left: the backdrop still draws behind the level, with it.
        Assert.Same(main.GetComponent<Camera>(), alone.DrawingCamera);
    }

    private static Canvas BackdropCanvas(EngineFixture world)
    {
        var holder = world.Create("Backdrop");
        var canvas = holder.AddComponent<Canvas>();
        holder.AddComponent<Background>();
        return canvas;
    }

    private static CameraFieldFit FitOn(EngineFixture world)
    {
        var holder = world.Create("Main Camera");
        var fit = holder.AddComponent<CameraFieldFit>();
        fit.camera = holder.AddComponent<Camera>();
        return fit;
    }
}
