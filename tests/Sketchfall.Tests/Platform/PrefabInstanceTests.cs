/*
 * Covers the path from level text with prefab instances to plain scene objects. A level is parsed
 * against two small prefabs, one nested in the other, and the tests inspect the expanded
 * SceneData: names, parents, poses, component values and their order. One test goes on to build
 * the scene in an engine, where references between objects become real component links. The last
 * tests feed in faulty instances and compare the whole error message.
 */
using System.Numerics;
using Sketchfall.Platform;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Scenes.Data;
using Xunit;

namespace Sketchfall.Tests.Platform;

/// <summary>Level objects that name a prefab: what they expand to, how overrides land, and what is refused.</summary>
public sealed class PrefabInstanceTests : IDisposable
{
    // A shelf carries a lamp, itself a prefab, whose bulb refers back to the lamp.
    private const string Lamp = """
        { "params": { "glow": ["Bulb/SpriteRenderer.Color"] },
          "objects": [
            { "name": "Lamp", "components": [ { "type": "SpriteRenderer", "Sprite": "lamp" } ] },
            { "name": "Bulb", "parent": "Lamp", "position": [0, 1], "components": [
              { "type": "SpriteRenderer", "Sprite": "bulb" },
              { "type": "Holder", "target": { "ref": "Lamp" } } ] } ] }
        """;

    /// <summary>
    /// The size parameter drives two members at once. The lamp sets no Size of its own, so there
    /// the parameter has to add the member and not just replace it.
    /// </summary>
    private const string Shelf = """
        { "params": { "size": ["SpriteRenderer.Size", "Lamp/SpriteRenderer.Size"] },
          "objects": [
            { "name": "Shelf", "tag": "Solid", "position": [1, 1], "rotation": 5, "scale": [2, 2], "components": [
              { "type": "SpriteRenderer", "Size": [4, 1], "Sprite": "platform" },
              { "type": "Holder", "speed": 1 } ] },
            { "prefab": "lamp", "name": "Lamp", "parent": "Shelf", "position": [1, 0.5], "overrides": { "glow": "#ff0000" } } ] }
        """;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the files are written
    /// afresh for each one and removed by Dispose.
    /// </summary>
    private readonly PrefabFolder prefabs = new(("lamp", Lamp), ("shelf", Shelf));

    public void Dispose() => prefabs.Dispose();

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and double ones insert the text. The
    /// Level object takes index 0, so the first instance starts at index 1.
    /// </summary>
    private static string Level(string instances) => $$"""
        { "name": "level9", "idea": "two shelves", "objects": [
          { "name": "Level" },
          {{instances}} ] }
        """;

    /// <summary>
    /// Left tries the parameter and a key reaching two prefabs down; Right tries the pose, tag and
    /// active keys and an added component that refers into Left.
    /// </summary>
    private const string TwoShelves = """
        { "prefab": "shelf", "name": "Left", "parent": "Level", "position": [-5, 2],
          "overrides": { "size": [6, 1], "Lamp/Bulb/SpriteRenderer.Sprite": "bulb-blue" } },
        { "prefab": "shelf", "name": "Right", "parent": "Level", "rotation": 10, "tag": "Far", "active": false,
          "components": [ { "type": "Holder", "target": { "ref": "Left/Lamp/Bulb" } } ] }
        """;

    [Fact]
    public void Instances_expand_in_place_with_names_parents_and_poses_of_their_own()
    {
        var level = prefabs.ParseLevel(Level(TwoShelves));

        Assert.Equal("two shelves", level.Idea);
        // An instance unfolds where it stands, root first, and the root takes the instance's name
        // in place of Shelf. Names below it are paths, so two copies of one prefab do not clash.
        // With three objects per shelf, Left is at index 1 and Right at 4.
        Assert.Equal(["Level", "Left", "Left/Lamp", "Left/Lamp/Bulb", "Right", "Right/Lamp", "Right/Lamp/Bulb"], level.Objects.Select(o => o.Name));
        Assert.Equal([null, "Level", "Left", "Left/Lamp", "Level", "Right", "Right/Lamp"], level.Objects.Select(o => o.Parent));
        var left = level.Objects[1];
        var right = level.Objects[4];
        // What the instance gives replaces the root's; what it leaves out stays as the prefab has it.
        Assert.Equal((new Vector3(-5, 2, 0), 5f, new Vector3(2, 2, 1), "Solid", true), (left.Position, left.Rotation, left.Scale, left.Tag, left.Active));
        // Right gives no position, so it keeps the shelf's (1, 1), just as Left kept the rotation
        // of 5. A two-number scale gets a z of 1.
        Assert.Equal((new Vector3(1, 1, 0), 10f, new Vector3(2, 2, 1), "Far", false), (right.Position, right.Rotation, right.Scale, right.Tag, right.Active));
        // Positions stay relative to the parent: the lamp keeps its authored offset though Left
        // was moved and is scaled by 2.
        Assert.Equal(new Vector3(1, 0.5f, 0), level.Objects[2].Position);
    }

    [Fact]
    public void Overrides_params_and_appended_components_land_on_the_named_members_of_their_own_instance()
    {
        var level = prefabs.ParseLevel(Level(TwoShelves));
        // The raw text keeps the spacing of the JSON it came from, so spaces are stripped before
        // comparing.
        string Value(string name, int component, string member) =>
            level.Objects.Single(o => o.Name == name).Components[component].Values[member].GetRawText().Replace(" ", "");

        // The parameter sets both members it lists, on the overridden instance only.
        Assert.Equal(("[6,1]", "[6,1]"), (Value("Left", 0, "Size"), Value("Left/Lamp", 0, "Size")));
        Assert.Equal("[4,1]", Value("Right", 0, "Size"));
        // Without the override the member is absent altogether, which also shows that Left's
        // values did not leak into the shared prefab.
        Assert.False(level.Objects.Single(o => o.Name == "Right/Lamp").Components[0].Values.ContainsKey("Size"));
        // A key two prefabs deep, and the nested prefab's own override, reach the bulb.
        Assert.Equal(("\"bulb-blue\"", "\"#ff0000\""), (Value("Left/Lamp/Bulb", 0, "Sprite"), Value("Left/Lamp/Bulb", 0, "Color")));
        Assert.Equal("\"bulb\"", Value("Right/Lamp/Bulb", 0, "Sprite"));
        // An overridden member keeps its place among the others, so components are filled in the authored order.
        Assert.Equal(["Size", "Sprite"], level.Objects[1].Components[0].Values.Keys);
        // The first Holder is the prefab's own; the one the instance adds comes after it.
        Assert.Equal(["SpriteRenderer", "Holder", "Holder"], level.Objects[4].Components.Select(c => c.Type));
    }

    [Fact]
    public void References_inside_a_prefab_follow_their_instance_and_level_references_reach_prefab_children()
    {
        var level = prefabs.ParseLevel(Level(TwoShelves));
        var engine = new Engine();
        // Parsing leaves references as data, so the level is built into a live scene to see which
        // components they reach.
        engine.Scenes.Register("level9", scene => SceneDataBuilder.Build(scene, level, prefabs.Types));
        var scene = engine.Scenes.LoadSceneNow("level9", LoadSceneMode.Single);
        GameObject Named(string name) => scene.Objects.Single(o => o.Name == name);

        // The bulb's reference says just "Lamp" in the prefab, yet in each copy it must find the
        // lamp of its own shelf.
        Assert.Same(Named("Left/Lamp").GetComponent<SpriteRenderer>(), Named("Left/Lamp/Bulb").GetComponent<SceneDataTests.Holder>()!.target);
        Assert.Same(Named("Right/Lamp").GetComponent<SpriteRenderer>(), Named("Right/Lamp/Bulb").GetComponent<SceneDataTests.Holder>()!.target);
        // Right carries two Holders, and Last picks the one added by the level, whose reference
        // names a child of the other instance by its full path.
        Assert.Same(Named("Left/Lamp/Bulb").GetComponent<SpriteRenderer>(), Named("Right").GetComponents<SceneDataTests.Holder>().Last().target);
        Assert.Same(Named("Right/Lamp").Transform, Named("Right/Lamp/Bulb").Transform.Parent);
    }

    /// <summary>
    /// The size parameter writes to the shelf and the lamp, the longer key to the lamp alone.
    /// Whichever comes last decides the lamp's size, [5,1] or [6,1], while the shelf ends at [6,1]
    /// both times.
    /// </summary>
    [Theory]
    [InlineData("""{ "size": [6, 1], "Lamp/SpriteRenderer.Size": [5, 1] }""", "[5,1]")]
    [InlineData("""{ "Lamp/SpriteRenderer.Size": [5, 1], "size": [6, 1] }""", "[6,1]")]
    public void Overrides_apply_in_the_order_written(string overrides, string lampSize)
    {
        var level = prefabs.ParseLevel(Level($$"""{ "prefab": "shelf", "name": "S", "overrides": {{overrides}} }"""));

        string Size(int index) => level.Objects[index].Components[0].Values["Size"].GetRawText().Replace(" ", "");
        Assert.Equal(("[6,1]", lampSize), (Size(1), Size(2)));
    }

    /// <summary>
    /// A key without a dot is looked up as a parameter, so Size is refused on the lamp although its
    /// SpriteRenderer has such a member. Holder is refused on the lamp because it sits on the shelf
    /// and the bulb, not on the object named.
    /// </summary>
    [Theory]
    [InlineData("""{ "prefab": "shelff", "name": "Left" }""",
        """level9.json: object "Left": prefab "shelff" not found ({prefabs}/shelff.json)""")]
    [InlineData("""{ "prefab": "shelf", "name": "Left", "overrides": { "BoxColider2D.Size": [1, 1] } }""",
        """level9.json: object "Left": override "BoxColider2D.Size": the prefab has no component BoxColider2D""")]
    [InlineData("""{ "prefab": "shelf", "name": "Left", "overrides": { "SpriteRenderer.Sizee": [1, 1] } }""",
        """level9.json: object "Left": override "SpriteRenderer.Sizee": SpriteRenderer has no member Sizee""")]
    [InlineData("""{ "prefab": "shelf", "name": "Left", "overrides": { "Lamb/SpriteRenderer.Sprite": "x" } }""",
        """level9.json: object "Left": override "Lamb/SpriteRenderer.Sprite": the prefab has no object "Lamb" """)]
    [InlineData("""{ "prefab": "shelf", "name": "Left", "overrides": { "Lamp/Holder.speed": 2 } }""",
        """level9.json: object "Left": override "Lamp/Holder.speed": the prefab's "Lamp" has no component Holder""")]
    [InlineData("""{ "prefab": "shelf", "name": "Left", "overrides": { "sise": [1, 1] } }""",
        """level9.json: object "Left": override "sise": the prefab has no parameter sise (its parameters: size)""")]
    [InlineData("""{ "prefab": "lamp", "name": "Left", "overrides": { "Size": [1, 1] } }""",
        """level9.json: object "Left": override "Size": the prefab has no parameter Size (its parameters: glow)""")]
    [InlineData("""{ "prefab": "shelf", "name": "Left", "override": { "size": [1, 1] } }""",
        """level9.json: object "Left": unknown key "override" on a prefab instance""")]
    [InlineData("""{ "name": "Left", "overrides": { "size": [1, 1] } }""",
        """level9.json: object "Left" has overrides but names no prefab""")]
    public void A_faulty_instance_is_refused_naming_the_file_the_instance_and_the_key(string instance, string expected)
    {
        var error = Assert.Throws<SceneDataException>(() => prefabs.ParseLevel(Level(instance)));
        // The folder's path is known only at run time and attribute arguments must be constants,
        // hence the placeholder. TrimEnd drops the space that one expected text needs to keep its
        // final quote apart from the closing delimiter.
        Assert.Equal(expected.Replace("{prefabs}", prefabs.Path).TrimEnd(), error.Message);
    }

    [Fact]
    public void Without_a_prefab_folder_an_instance_is_refused()
    {
        // The shelf file does exist on disk, but no library is passed, so the refusal comes from
        // the missing argument and not from a failed lookup.
        var error = Assert.Throws<SceneDataException>(() => SceneData.Parse(Level("""{ "prefab": "shelf", "name": "Left" }"""), "level9.json"));
        Assert.Equal("""level9.json: object "Left": prefab "shelf" cannot be used where no prefab folder is given""", error.Message);
    }
}
