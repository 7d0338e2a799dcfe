/*
 * Runs the game on a copy of the content in which a level is absent or damaged, and checks that
 * the player gets a notice with a way on. BrokenFiles pairs the name of a fault with the log
 * message expected for it, and Break turns that name into damaged text with the help of Edit and
 * WithoutLine. The damaged file is written before the game is created. Press then works the
 * notice's buttons through the layout and the pointer, as a player would.
 */
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.UI;
using Sketchfall.UI;
using Xunit;

namespace Sketchfall.Tests.UI;

public class MissingLevelTests
{
    [Fact]
    public void Going_on_past_the_last_shipped_level_tells_the_player_and_offers_the_way_home()
    {
        // Level 0 alone is kept, so going on from it asks for a level1 that has no file.
        using var content = ContentCopy.WithLevels(0);
        using var game = new TestGame(content.Path).BootToPlay();
        var notice = game.Engine.FindObjectOfType<MissingLevelUI>()!;
        Assert.False(notice.IsShown);
        GamePlayManagerProbe.ReportFinish();
        UIManager.Instance.gameOverUI.OnClickNext();
        game.Step(5);
        Assert.True(notice.IsShown);
        // Nothing follows the absent level, so there is no next button; the broken level in the
        // theory below has level 2 after it and must offer one.
        Assert.False(notice.nextBtn.GameObject.ActiveSelf);
        Assert.Equal(GameController.State.PlayNextLevel, game.Controller.CurrentState);
        Assert.Contains(game.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("level1"));

        Press(game, notice.homeBtn);
        Assert.False(notice.IsShown);
        Assert.Equal(GameController.State.MainMenu, game.Controller.CurrentState);
    }

    /// <summary>The shipped first level with one fault, and what the refusal must say after "level1.json".</summary>
    public static TheoryData<string, string> BrokenFiles() => new()
    {
        { "truncated file", "level1.json: " },
        { "object without a name", "level1.json: objects[3] has no \"name\"" },
        { "component without a type", "level1.json: object \"Level\": components[0] has no \"type\"" },
        { "no objects", "level1.json: 0 objects carry a LevelDefinition" },
        { "no hint", "level1.json: 0 objects carry a LevelHint" },
        { "unknown component", "level1.json: object \"Level\": Unknown component type 'NoSuchThing'" },
        { "unknown component after the others", "level1.json: object \"Wall\": Unknown component type 'NoSuchThing'" },
        { "cake without its references", "level1.json: object \"Cake\": CollectableItem.myBody is not set" },
        { "zero radius", "level1.json: object \"Cake\": CircleCollider2D.Radius is 0" },
        { "scale 0", "level1.json: object \"Peg\": scale" },
        { "cake at 1e39", "level1.json: object \"Cake\": position" },
        { "no cat", "level1.json: no cat" },
        { "no cake", "level1.json: no cake" },
    };

    /// <summary>
    /// Returns the level's text with one fault put in. A name in BrokenFiles needs an arm here, or
    /// the switch throws. Most arms match the exact spelling and spacing of the shipped
    /// level1.json, so a reformatted file fails in the helpers instead of passing through
    /// undamaged. The cake without references is written out without its prefab, yet with a radius
    /// of 0.9, so that the unset myBody is what gets reported. The value 1e39 is a well-formed JSON
    /// number but exceeds the largest float, about 3.4e38, which makes it a fault of range and not
    /// of syntax.
    /// </summary>
    private static string Break(string level, string fault) => fault switch
    {
        "truncated file" => level[..(level.Length / 2)],
        "object without a name" => Edit(level, "{ \"prefab\": \"block\", \"name\": \"Peg\",", "{ \"prefab\": \"block\","),
        "component without a type" => Edit(level, "{ \"type\": \"LevelDefinition\" }", "{ \"kind\": \"LevelDefinition\" }"),
        "no objects" => "{ \"name\": \"level1\", \"objects\": [] }",
        "no hint" => WithoutLine(level, "\"name\": \"Hint\""),
        "unknown component" => Edit(level, "{ \"type\": \"LevelDefinition\" }", "{ \"type\": \"LevelDefinition\" }, { \"type\": \"NoSuchThing\" }"),
        "unknown component after the others" => Edit(level, "\"name\": \"Wall\", \"parent\": \"Level\",", "\"name\": \"Wall\", \"parent\": \"Level\", \"components\": [ { \"type\": \"NoSuchThing\" } ],"),
        "cake without its references" => Edit(level, "{ \"prefab\": \"cake\", \"name\": \"Cake\", \"parent\": \"Level\", \"position\": [-8.8, 9.3] }",
            "{ \"name\": \"Cake\", \"parent\": \"Level\", \"tag\": \"Collect\", \"position\": [-8.8, 9.3], \"components\": [ { \"type\": \"Rigidbody2D\" }, { \"type\": \"CircleCollider2D\", \"Radius\": 0.9 }, { \"type\": \"CollectableItem\" } ] }"),
        "zero radius" => Edit(level, "\"name\": \"Cake\", \"parent\": \"Level\", \"position\": [-8.8, 9.3]", "\"name\": \"Cake\", \"parent\": \"Level\", \"position\": [-8.8, 9.3], \"overrides\": { \"CircleCollider2D.Radius\": 0 }"),
        "scale 0" => Edit(level, "\"name\": \"Peg\", \"parent\": \"Level\", \"position\": [3.6, -2.0]", "\"name\": \"Peg\", \"parent\": \"Level\", \"position\": [3.6, -2.0], \"scale\": [0, 1]"),
        "cake at 1e39" => Edit(level, "\"name\": \"Cake\", \"parent\": \"Level\", \"position\": [-8.8, 9.3]", "\"name\": \"Cake\", \"parent\": \"Level\", \"position\": [1e39, 9.3]"),
        "no cat" => WithoutLine(level, "\"name\": \"Cat\""),
        "no cake" => WithoutLine(level, "\"name\": \"Cake\""),
        _ => throw new ArgumentOutOfRangeException(nameof(fault)),
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_level_is_refused_by_file_and_object_and_the_player_goes_on_to_the_next(string fault, string message)
    {
        // Level 1 is the one to be broken, and level 2 has to be there for the next button to
        // reach.
        using var content = ContentCopy.WithLevels(0, 1, 2);
        var file = Path.Combine(content.Path, "levels", "level1.json");
        File.WriteAllText(file, Break(File.ReadAllText(file), fault));
        using var game = new TestGame(content.Path).BootToPlay();
        var notice = game.Engine.FindObjectOfType<MissingLevelUI>()!;

        GamePlayManagerProbe.ReportFinish();
        UIManager.Instance.gameOverUI.OnClickNext();
        game.StepUntil(() => notice.IsShown, 30);
        Assert.Contains(game.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(message, StringComparison.Ordinal));
        // A refusal must leave nothing half loaded: neither a current level nor a scene named
        // after one, even when the fault sits in an object that comes after others.
        Assert.Null(game.Controller.levelLoader.CurrentLevel);
        Assert.DoesNotContain(game.Engine.Scenes.LoadedScenes, s => s.Name.StartsWith("level", StringComparison.Ordinal));
        // ActiveInHierarchy also requires the button's parents to be active, which ActiveSelf
        // would not show.
        Assert.True(notice.nextBtn.GameObject.ActiveInHierarchy);

        Press(game, notice.nextBtn);
        // Waits for both the play state and the notice's disappearance, since either alone would
        // not show that the player has the next level in front of him.
        game.StepUntil(() => GamePlayManager.Instance.CurrentState == GamePlayManager.State.Play && !notice.IsShown, 60);
        Assert.Equal(GameController.State.PlayNow, game.Controller.CurrentState);
        Assert.Equal(2, game.Controller.CurrentLevelId);
    }

    [Fact]
    public void From_the_notice_of_a_broken_level_the_player_can_go_home()
    {
        using var content = ContentCopy.WithLevels(0, 1);
        // The text breaks off inside the open array, so it fails as JSON before any object can be
        // looked at.
        File.WriteAllText(Path.Combine(content.Path, "levels", "level1.json"), "{ \"name\": \"level1\", \"objects\": [");
        using var game = new TestGame(content.Path).BootToPlay();
        var notice = game.Engine.FindObjectOfType<MissingLevelUI>()!;
        game.Controller.PlayLevelId(1);
        game.StepUntil(() => notice.IsShown, 30);

        Press(game, notice.homeBtn);
        Assert.False(notice.IsShown);
        Assert.Equal(GameController.State.MainMenu, game.Controller.CurrentState);
    }

    /// <summary>
    /// Replace returns the text unchanged when nothing matches, and the test would then run on a
    /// sound level; the assertion stops that. Every occurrence is replaced, so the searched text
    /// has to be specific enough to hit only the object meant.
    /// </summary>
    private static string Edit(string text, string from, string to)
    {
        Assert.Contains(from, text);
        return text.Replace(from, to, StringComparison.Ordinal);
    }

    /// <summary>
    /// Drops every line with the given text, which relies on an object standing on a single line of
    /// the level file. The expected messages name a missing object, not a syntax error, so the
    /// remaining lines must still parse.
    /// </summary>
    private static string WithoutLine(string text, string containing)
    {
        var lines = text.Split('\n');
        Assert.Contains(lines, l => l.Contains(containing, StringComparison.Ordinal));
        return string.Join('\n', lines.Where(l => !l.Contains(containing, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Clicks at the centre of the button's laid-out rectangle, holding the pointer in one frame
    /// and releasing it in the next so that the game sees both changes. A button without a node in
    /// the layout makes First throw, so it cannot be pressed unseen.
    /// </summary>
    private static void Press(TestGame game, UIButton button)
    {
        // The notice is laid out in the frame after it is shown.
        game.Step();
        var centre = game.App.Events.Layout.Nodes.First(n => n.GameObject == button.GameObject).ScreenRect.Center;
        game.Engine.Input.SetPointer(centre, held: true);
        game.Step();
        game.Engine.Input.SetPointer(centre, held: false);
        game.Step();
    }
}
