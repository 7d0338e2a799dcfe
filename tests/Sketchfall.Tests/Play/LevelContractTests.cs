/*
 * Builds small levels from JSON text and compares what LevelContract.Check reports with the
 * expected messages. One valid level is the base, and each broken case is made by replacing a
 * piece of its text or adding an object through With. Check turns the text into a loaded scene in
 * a new engine, so the contract is judged on built objects and colliders rather than on the JSON.
 * Bodies that overlap are tested separately, with and without a joint between them.
 */
using Sketchfall.Boot;
using Sketchfall.Play;
using Sketchfall.Platform;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Scenes.Data;
using Xunit;

namespace Sketchfall.Tests.Play;

public class LevelContractTests
{
    /// <summary>A small level that keeps the contract: the cake rests on its shelf and the cat stands on its plank, both touching.</summary>
    private const string Level = """
        { "name": "level9", "objects": [
          { "name": "Level", "components": [ { "type": "LevelDefinition" } ] },
          { "prefab": "hint", "name": "Hint", "parent": "Level", "overrides": { "path": [[-6, 3], [0, 1], [4, -1]] } },
          { "prefab": "platform", "name": "Shelf", "parent": "Level", "position": [-6, 6] },
          { "prefab": "cake", "name": "Cake", "parent": "Level", "position": [-8, 7.5] },
          { "prefab": "cat", "name": "Cat", "parent": "Level", "position": [6, -8] },
          { "prefab": "plank", "name": "CatPlank", "parent": "Level", "position": [6, -11] }
        ] }
        """;

    /// <summary>
    /// These three fragments must match the text of Level character for character. Replace returns
    /// its input unchanged when it finds nothing, so a fragment that drifted would quietly leave
    /// the level valid. This one includes the trailing comma, so that removing it still leaves a
    /// well-formed object list.
    /// </summary>
    private const string CatLine = """{ "prefab": "cat", "name": "Cat", "parent": "Level", "position": [6, -8] },""";
    private const string HintPath = "\"path\": [[-6, 3], [0, 1], [4, -1]]";
    private const string LastObject = """{ "prefab": "plank", "name": "CatPlank", "parent": "Level", "position": [6, -11] }""";

    /// <summary>The level with one more object after the others.</summary>
    private static string With(string objectJson) => Level.Replace(LastObject, LastObject + ",\n" + objectJson);

    /// <summary>
    /// Parses the JSON against the real prefabs, registers a builder for it under the scene name,
    /// loads that scene at once and returns the contract's messages. The file name passed to Parse
    /// and to the contract is only a label, since the text never comes from a file of that name.
    /// </summary>
    private static IReadOnlyList<string> Check(string json)
    {
        // Component names in the JSON and the prefabs are resolved through this registry, so it
        // needs both the engine's own components and the game's.
        var types = new ComponentTypes();
        types.AddAssembly(typeof(Engine).Assembly);
        types.AddAssembly(typeof(GameApp).Assembly);
        var prefabs = new PrefabLibrary(Path.Combine(AppContext.BaseDirectory, "content", "prefabs"), types);
        var data = SceneData.Parse(json, "level9.json", prefabs);
        var engine = new Engine();
        engine.Scenes.Register("level9", scene => SceneDataBuilder.Build(scene, data, types));
        var built = engine.Scenes.LoadSceneNow("level9", LoadSceneMode.Single);
        try
        {
            // The contract inspects the loaded scene, so it has to run before the finally block
            // unloads it. Unloading also happens when the check throws.
            return LevelContract.Check(built, "level9.json");
        }
        finally
        {
            engine.Scenes.UnloadAll();
        }
    }

    /// <summary>
    /// This is also the baseline for the broken levels below: as the unedited level reports
    /// nothing, what a broken case reports comes from its edit.
    /// </summary>
    [Fact]
    public void A_level_that_keeps_the_contract_has_nothing_to_report_even_where_solids_rest_on_each_other()
    {
        Assert.Empty(Check(Level));
    }

    /// <summary>
    /// Each row holds a label for the fault, the level's JSON and the expected text. A bar in the
    /// expected text separates several messages that must all appear, as for the bare cake, which
    /// lacks three components. The banner case moves the cat and its plank down by the same 8
    /// units, so the cat still stands on it. The two hint cases with a peg differ in distance: one
    /// block sits on the path, the other only comes too near it.
    /// </summary>
    public static TheoryData<string, string, string> BrokenLevels() => new()
    {
        { "no marker", Level.Replace("""{ "type": "LevelDefinition" }""", ""), "level9.json: 0 objects carry a LevelDefinition; a level has exactly one, on its root" },
        { "second root", With("""{ "name": "Stray", "position": [0, -3] }"""), "level9.json: object \"Stray\": not under the level root \"Level\"" },
        { "two hints", With("""{ "prefab": "hint", "name": "Hint2", "parent": "Level", "overrides": { "path": [[-6, -3], [0, -4]] } }"""), "2 objects carry a LevelHint" },
        { "one point", Level.Replace(HintPath, "\"path\": [[0, 1]]"), "object \"Hint\": LevelHint._positions has 1 point(s); a hint path needs at least 2" },
        { "hud band", Level.Replace(HintPath, "\"path\": [[-6, 14], [0, 1]]"), "object \"Hint\": LevelHint._positions[0] (-6, 14) is in the HUD band (y ≥ 13.5)" },
        { "hint crosses", With("""{ "prefab": "block", "name": "Peg", "parent": "Level", "position": [0, 1] }"""), "object \"Hint\": LevelHint._positions[0]–[1] crosses object \"Peg\" (BoxCollider2D)" },
        { "hint too close", With("""{ "prefab": "block", "name": "Peg", "parent": "Level", "position": [-3, 0.6] }"""), "LevelHint._positions[0]–[1] passes 0.06 from object \"Peg\" (BoxCollider2D); the stroke keeps 0.3 clear of solids" },
        { "no cat", Level.Replace(CatLine, ""), "level9.json: no cat: no object carries a FinishObject" },
        { "cat in the banner", Level.Replace("[6, -8]", "[6, -16]").Replace("[6, -11]", "[6, -19]"), "object \"Cat\": the cat's SpriteRenderer reaches y = -18.5, into the banner strip (y < -17.5)" },
        { "bare cake", With("""{ "name": "Crumb", "parent": "Level", "tag": "Collect", "position": [0, -3], "components": [ { "type": "SpriteRenderer", "Sprite": "cake" } ] }"""), "object \"Crumb\": tagged \"Collect\" but has no Rigidbody2D|object \"Crumb\": tagged \"Collect\" but has no CircleCollider2D|object \"Crumb\": tagged \"Collect\" but has no CollectableItem" },
        { "no cake", Level.Replace("""{ "prefab": "cake", "name": "Cake", "parent": "Level", "position": [-8, 7.5] },""", ""), "no cake: no object is tagged \"Collect\"" },
        { "outside the view", With("""{ "prefab": "block", "name": "Edge", "parent": "Level", "position": [11, -3] }"""), "object \"Edge\": SpriteRenderer reaches outside the view (x 10.2..11.8, y -3.8..-2.2)|object \"Edge\": BoxCollider2D reaches outside the view" },
        { "overlap", With("""{ "prefab": "block", "name": "Inside", "parent": "Level", "position": [-3, 6.2] }"""), "objects \"Shelf\" (BoxCollider2D) and \"Inside\" (BoxCollider2D) overlap by 1.22 at load" },
    };

    /// <summary>
    /// Expected texts are matched as fragments, so a row may leave out the start of a message, and
    /// a level may report more problems than the row names. The file name prefix is checked on
    /// every message instead. The fault label is used only as the failure text when nothing at all
    /// was reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_broken_level_is_refused_with_messages_naming_the_file_the_object_and_the_member(string fault, string json, string expected)
    {
        var problems = Check(json);

        Assert.True(problems.Count > 0, fault);
        foreach (var message in expected.Split('|')) Assert.True(problems.Any(p => p.Contains(message, StringComparison.Ordinal)), string.Join("\n", problems));
        Assert.All(problems, p => Assert.StartsWith("level9.json: ", p));
    }

    /// <summary>
    /// Both levels hold the same two bodies and differ only in the hinge, so the joint alone
    /// decides whether the overlap is reported.
    /// </summary>
    [Fact]
    public void Bodies_that_a_joint_holds_together_may_overlap_and_others_may_not()
    {
        // The arm spans y -5.2 to -4.8 and x -1.5 to 1.5. The weight's centre at x 1.2 lies inside
        // it, 0.2 from the nearest edge, so with a radius of 0.5 the two sink into each other by
        // about 0.7, in line with the 0.71 reported below.
        const string arm = """{ "name": "Arm", "parent": "Level", "position": [0, -5], "components": [ { "type": "BoxCollider2D", "Size": [3, 0.4] }, { "type": "Rigidbody2D" } ] }""";
        // JOINT is a marker inside the component list. It is replaced either by a hinge, with its
        // leading comma, or by nothing, and the JSON is valid only after that replacement.
        const string weight = """{ "name": "Weight", "parent": "Level", "position": [1.2, -5], "components": [ { "type": "CircleCollider2D", "Radius": 0.5 }, { "type": "Rigidbody2D" }JOINT ] }""";
        var joined = With(arm + ",\n" + weight.Replace("JOINT", """, { "type": "HingeJoint2D", "ConnectedBody": { "ref": "Arm" } }"""));
        var loose = With(arm + ",\n" + weight.Replace("JOINT", ""));

        Assert.Empty(Check(joined));
        Assert.Equal(["level9.json: objects \"Arm\" (BoxCollider2D) and \"Weight\" (CircleCollider2D) overlap by 0.71 at load"], Check(loose));
    }
}
