/*
 * Checks the slide that brings a level into view by moving the camera while the level's objects
 * stay where they are. The first test starts the slide by hand in a game whose slides flag is off
 * and samples the camera's height frame by frame. The second lets a game with SlideLevelsIn set
 * start it and compares against the camera's resting height. The third checks which command lines
 * turn the setting on.
 */
using Sketchfall.Boot;
using Sketchfall.Desktop;
using Sketchfall.Play;
using Sketchfall.Platform.Rendering;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public class LevelSlideInTests
{
    [Fact]
    public void A_level_rises_into_place_over_the_loaders_slide_while_nothing_in_it_moves()
    {
        using var game = Lab.Start();
        var camera = Camera.Main(game.Engine)!.Transform;
        var slide = camera.Parent!.GameObject.GetComponent<LevelSlideIn>()!;
        Assert.False(slide.slides);
        Assert.Equal(0f, camera.Position.Y);
        var cake = game.Engine.FindGameObjectsWithTag("Collect").Single().Transform;
        var cakeAt = cake.Position;

        slide.SlideIn();
        Assert.Equal(30f, camera.Position.Y);
        var heights = new List<float>();
        // Two frames beyond the slide's length put the last sample after its end, so that sample
        // can be held to exactly 0.
        for (var frame = 0; frame < LevelSlideIn.Seconds * 60 + 2; frame++)
        {
            game.Step();
            heights.Add(camera.Position.Y);
            Assert.Equal(cakeAt, cake.Position);
        }
        // Down from above past its place a little (the back easing's overshoot), then exactly in place.
        Assert.True(heights.Min() < 0f);
        Assert.Equal(0f, heights[^1]);
        // The lowest sample must lie in the second half, so the dip belongs to the arrival and not
        // to the start.
        Assert.True(heights.IndexOf(heights.Min()) > heights.Count / 2);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1560)]
    public void A_players_level_is_first_on_screen_at_the_slides_start_and_comes_to_rest_at_the_windows_own_height(int width, int height)
    {
        using var game = new TestGame(Lab.ContentDir, settings: new GameSettings { SlideLevelsIn = true });
        game.Engine.Input.SetScreenSize(width, height);
        game.StepUntil(() => game.Engine.Scenes.ActiveScene?.Name == GameLoader.MainSceneName, 200);
        var camera = Camera.Main(game.Engine)!.Transform;
        game.Step();
        // The height a tall window lifts the camera by, before any level is there.
        var rest = camera.Position.Y;
        // 540x960 is exactly 9:16 and is not lifted; 720x1560 is narrower and is.
        Assert.Equal(width == 720, rest > 1f);

        // The frame in which the level's scene appears is the first one drawn with it: the slide has begun there.
        game.StepUntil(() => game.Engine.FindObjectOfType<LevelDefinition>() != null, 60);
        // The full 30 units show that no part of the slide ran before the level could be seen.
        Assert.Equal(rest + 30f, camera.Position.Y, 3);

        game.Step((int)(LevelSlideIn.Seconds * 60) + 2);
        Assert.Equal(rest, camera.Position.Y, 3);
    }

    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--headless" }, false)]
    [InlineData(new[] { "--autoplay" }, false)]
    [InlineData(new[] { "--level", "3" }, false)]
    [InlineData(new[] { "--level", "3", "--stroke", "0,0 1,1" }, false)]
    public void Only_a_players_window_slides_levels_in(string[] args, bool slides) =>
        Assert.Equal(slides, GameAppFactory.SettingsFor(HostOptionsParser.Parse(args)).SlideLevelsIn);
}
