/*
 * Checks that BackgroundSetter adds a "Background" copy under a level's root and dresses its Back,
 * Gradient and Tiles layers by the level's group of ten. Most tests use the small world from
 * Setup, whose lists hold recognisable values for ten groups. One test runs the whole game
 * instead, to watch that a backdrop exists in each frame while levels are swapped. The setter's
 * standby backdrop must follow the look of the latest level in both settings.
 */
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.UI;
using Sketchfall.Tests.Platform;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public sealed class BackgroundSetterTests
{
    private const int Groups = 10;

    /// <summary>
    /// The group is the level id divided by ten, rounded down: 9 gives 0, 10 gives 1 and 55 gives
    /// 5. Level 99 is the last one that the ten groups cover.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(55, 5)]
    [InlineData(99, 9)]
    public void Each_group_of_ten_levels_gets_its_colours_and_tiles(int levelId, int group)
    {
        var (setter, root) = Setup();

        setter.SetBackground(root, levelId);

        var copy = root.Transform.Find("Background")!;
        Assert.Equal(BackColor(group), Layer(copy, "Back").Color);
        // The gradient's alpha is one half, although the list holds opaque colours.
        Assert.Equal(GradColor(group).WithAlpha(0.5f), Layer(copy, "Gradient").Color);
        Assert.Equal("tiles-" + group, Layer(copy, "Tiles").Sprite);
    }

    /// <summary>
    /// 100 / 10 is 10, one past the last list index. -1 / 10 truncates to 0 in C#, so a bare
    /// division would dress level -1 in the first group's look.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(-1)]
    public void A_level_beyond_the_groups_keeps_the_template_look(int levelId)
    {
        var (setter, root) = Setup();
        // This untouched template is itself a child of the root named "Background". It therefore
        // comes first among the copies below, and copies[1] is the one SetBackground added.
        var template = BackgroundSetter.BuildTemplate(root.Transform);

        setter.SetBackground(root, levelId);

        var copies = root.Transform.Children.Where(c => c.GameObject.Name == "Background").ToList();
        Assert.Equal(2, copies.Count);
        foreach (var name in new[] { "Back", "Gradient", "Tiles" })
        {
            Assert.Equal(Layer(template.Transform, name).Color, Layer(copies[1], name).Color);
            Assert.Equal(Layer(template.Transform, name).Sprite, Layer(copies[1], name).Sprite);
        }
    }

    /// <summary>
    /// The third case goes from level 27, in group 2, to level 100, which has no group: the standby
    /// must drop group 2's look and return to the template's.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 3, 27 })]
    [InlineData(new[] { 27, 100 })]
    public void The_standing_backdrop_wears_the_look_of_the_last_level_loaded(int[] levels)
    {
        var (setter, root) = Setup();
        // Built under the setter and not under the level's root, so it is not found among the
        // root's children below.
        setter.standby = BackgroundSetter.BuildTemplate(setter.Transform);

        foreach (var levelId in levels) setter.SetBackground(root, levelId);

        var last = root.Transform.Children.Last(c => c.GameObject.Name == "Background");
        foreach (var name in new[] { "Back", "Gradient", "Tiles" })
        {
            Assert.Equal(Layer(last, name).Color, Layer(setter.standby.Transform, name).Color);
            Assert.Equal(Layer(last, name).Sprite, Layer(setter.standby.Transform, name).Sprite);
        }
    }

    [Fact]
    public void Every_frame_from_the_main_scene_on_has_a_backdrop_even_while_one_level_makes_way_for_the_next()
    {
        using var game = new TestGame();
        game.StepUntil(() => game.Engine.Scenes.ActiveScene?.Name == Sketchfall.Boot.GameLoader.MainSceneName, 200);
        var frames = 0;
        // The condition asserts as it is polled, so the backdrop is checked throughout the wait
        // and not only once the level is ready.
        bool Playing(int levelId)
        {
            Assert.True(game.Engine.FindObjectsOfType<Background>().Any(), $"no backdrop in frame {frames}");
            frames++;
            var level = LevelLoader.Instance.CurrentLevel;
            // The scene name matters: without it the old level 0, still current just after
            // PlayLevelId(10), would end the wait at once.
            return level?.GameObject.Scene.Name == Sketchfall.Boot.LevelLibrary.SceneName(levelId) && level.Transform.Find("Background") != null;
        }
        game.StepUntil(() => Playing(0));
        GameController.Instance.PlayLevelId(10);
        game.StepUntil(() => Playing(10));
        var standby = game.Engine.FindObjectOfType<BackgroundSetter>()!.standby!;
        // Level 10 opens the second group, so the standby must have changed its colour since level
        // 0.
        Assert.Equal(Color.FromHex("#a8e6cf"), Layer(standby.Transform, "Back").Color);
    }

    [Fact]
    public void A_level_without_a_root_gets_no_background()
    {
        var (setter, root) = Setup();
        setter.SetBackground(null, 3);
        Assert.Empty(root.Transform.Children);
    }

    private static (BackgroundSetter, LevelDefinition) Setup()
    {
        var world = new EngineFixture();
        var main = world.Create("Main Camera");
        main.Tag = Camera.MainCameraTag;
        main.AddComponent<Camera>();
        world.Create("Background Camera").AddComponent<Camera>();
        var setter = world.Create("BackgroundSetter").AddComponent<BackgroundSetter>();
        for (var i = 0; i < Groups; i++)
        {
            // Back colours vary in red and gradient colours in green, so a wrong index or swapped
            // lists show up: group 1 gives (0.1, 0.5, 0.5) and (0.5, 0.1, 0.5).
            setter.backColors.Add(BackColor(i));
            setter.gradColors.Add(GradColor(i));
            setter.tiles.Add("tiles-" + i);
        }
        setter.backTemplate = BackgroundSetter.BuildTemplate;
        return (setter, world.Create("level").AddComponent<LevelDefinition>());
    }

    private static Color BackColor(int group) => new(group / 10f, 0.5f, 0.5f);

    private static Color GradColor(int group) => new(0.5f, group / 10f, 0.5f);

    private static UIImage Layer(Sketchfall.Platform.Scenes.Transform copy, string name) =>
        copy.Find(name)!.GameObject.GetComponent<UIImage>()!;
}
