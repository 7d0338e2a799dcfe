/*
 * Runs JSON scene texts through parsing, building and loading, and checks either the finished
 * objects or the error message. Build does this for every test, with a fresh engine and type table
 * each time. Holder and WakeCounter are components that the JSON names: the first takes authored
 * values of several kinds, the second reveals whether hooks ran in a scene that failed.
 */
using System.Numerics;
using Sketchfall.Platform;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Scenes.Data;
using Xunit;

namespace Sketchfall.Tests.Platform;

public class SceneDataTests
{
    /// <summary>
    /// Member names must match the JSON keys exactly as the tests write them, so renaming a field
    /// breaks the texts. The target is typed as a component although the JSON names an object: the
    /// reference resolves to the SpriteRenderer on that object.
    /// </summary>
    public sealed class Holder : Component
    {
        public SpriteRenderer? target;
        public float speed;
        public Vector2[] points = Array.Empty<Vector2>();

        /// <summary>
        /// The public fields above are filled without a mark; this private one carries the
        /// attribute, and Secret exists only so the test can read it back.
        /// </summary>
        [Authored]
        private string secret = "";

        public string Secret => secret;
    }

    /// <summary>Counts its wake-ups, so a test can tell whether a half-built scene ran its hooks.</summary>
    public sealed class WakeCounter : Component
    {
        /// <summary>
        /// Static, because the test gets no scene back when loading fails and so has no instance to
        /// ask. The count is never reset; compare it before and after.
        /// </summary>
        public static int WakeUps;

        protected internal override void Awake() => Interlocked.Increment(ref WakeUps);
    }

    /// <summary>
    /// Both assemblies are added so that the JSON can name the engine's components and the ones
    /// nested here. Parsing happens at once, while the registered builder runs inside LoadSceneNow,
    /// so a SceneDataException from either step reaches the caller. The name given to Parse becomes
    /// the "sample: " prefix of the messages.
    /// </summary>
    private static Scene Build(string json)
    {
        var engine = new Engine();
        var types = new ComponentTypes();
        types.AddAssembly(typeof(Engine).Assembly);
        types.AddAssembly(typeof(SceneDataTests).Assembly);
        var data = SceneData.Parse(json, "sample");
        engine.Scenes.Register("sample", scene => SceneDataBuilder.Build(scene, data, types));
        return engine.Scenes.LoadSceneNow("sample", LoadSceneMode.Single);
    }

    [Fact]
    public void Objects_get_their_pose_tag_parent_activity_and_components_with_authored_values_and_references()
    {
        // Root refers to Cake before Cake is defined, so this also covers references to objects
        // further down the file.
        var scene = Build("""
        { "name": "sample", "objects": [
          { "name": "Root", "components": [ { "type": "Holder", "target": { "ref": "Cake" }, "speed": 2.5,
              "points": [[0, 1], [2, 3]], "secret": "hidden" } ] },
          { "name": "Cake", "tag": "Collect", "parent": "Root", "position": [1, 2], "rotation": 30, "scale": [2, 2],
            "components": [ { "type": "SpriteRenderer", "Sprite": "cake", "Color": "#ff000080", "Size": [1.5, 1.5] } ] },
          { "name": "Hint", "active": false }
        ] }
        """);
        var root = scene.Objects.Single(o => o.Name == "Root");
        var cake = scene.Objects.Single(o => o.Name == "Cake");
        var holder = root.GetComponent<Holder>()!;
        Assert.Same(cake.GetComponent<SpriteRenderer>(), holder.target);
        Assert.Equal(2.5f, holder.speed);
        Assert.Equal(new[] { new Vector2(0, 1), new Vector2(2, 3) }, holder.points);
        Assert.Equal("hidden", holder.Secret);
        Assert.Equal("Collect", cake.Tag);
        Assert.Same(root.Transform, cake.Transform.Parent);
        // Only two numbers are authored: the missing z becomes 0 for a position and, below, 1 for
        // a scale, which keeps the object from being flattened.
        Assert.Equal(new Vector3(1, 2, 0), cake.Transform.LocalPosition);
        Assert.Equal(30f, cake.Transform.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 1), cake.Transform.LocalScale);
        // The alpha byte 80 in hex is 128, and 128 / 255 is about 0.502, so the comparison is made
        // to two decimals.
        Assert.Equal(0.5f, cake.GetComponent<SpriteRenderer>()!.Color.A, 2);
        Assert.False(scene.Objects.Single(o => o.Name == "Hint").ActiveSelf);
    }

    /// <summary>
    /// Rows that expect only "sample: " or stop after the member leave the remaining wording open.
    /// An entry without a usable name is located by its zero-based index, as in objects[1] for the
    /// second one. 1e39 is beyond the float range, so a position reports it as Infinity, whereas
    /// Holder.speed quotes the text as written.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "NoSuchThing" } ] } ] }""", "sample: object \"A\": Unknown component type 'NoSuchThing'")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Holder", "nope": 1 } ] } ] }""", "sample: object \"A\": Holder has no authored member 'nope'")]
    [InlineData("", "sample: ")]
    [InlineData("""{ "objects": 5 }""", "sample: ")]
    [InlineData("""[ { "name": "A" } ]""", "sample: ")]
    [InlineData("""{ "objects": [ "A" ] }""", "sample: objects[0] is not an object")]
    [InlineData("""{ "objects": [ { "name": "A" }, { "tag": "Collect" } ] }""", "sample: objects[1] has no \"name\"")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ 7 ] } ] }""", "sample: object \"A\": components[0] is not an object")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Holder" }, { "speed": 1 } ] } ] }""", "sample: object \"A\": components[1] has no \"type\"")]
    [InlineData("""{ "objects": [ { "name": "A", "position": [1e39, 0] } ] }""", "sample: object \"A\": position: Infinity is not a number between -1000 and 1000")]
    [InlineData("""{ "objects": [ { "name": "A", "position": [0, -1000.5] } ] }""", "sample: object \"A\": position: -1000.5 is not a number between -1000 and 1000")]
    [InlineData("""{ "objects": [ { "name": "A", "rotation": 5000 } ] }""", "sample: object \"A\": rotation: 5000")]
    [InlineData("""{ "objects": [ { "name": "A", "scale": [1, 0] } ] }""", "sample: object \"A\": scale: (1, 0) has a 0")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Holder", "speed": 1e39 } ] } ] }""", "sample: object \"A\": Holder.speed: 1e39 is not a finite number")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Holder", "points": [[0, 1], "x"] } ] } ] }""", "sample: object \"A\": Holder.points")]
    [InlineData("""{ "objects": [ { "name": "A", "parent": "Ghost" } ] }""", "missing parent 'Ghost'")]
    [InlineData("""{ "objects": [ { "name": "A" }, { "name": "A" } ] }""", "two objects are named 'A'")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Holder", "target": { "ref": "Ghost" } } ] } ] }""", "missing object 'Ghost'")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Holder", "speed": "fast" } ] } ] }""", "sample: object \"A\": Holder.speed")]
    public void A_broken_scene_file_fails_with_a_message_that_says_where(string json, string expected)
    {
        var error = Assert.Throws<SceneDataException>(() => Build(json));
        // Contains is used because some rows, such as the missing parent, give only a middle part
        // of the message.
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_scene_whose_file_fails_half_way_wakes_none_of_the_components_it_had_made()
    {
        // Taken just before the load, so wake-ups counted earlier do not matter.
        var before = WakeCounter.WakeUps;
        // A is valid and stands before B, whose speed is text, so a loader that woke components as
        // it went would already have counted one.
        var error = Assert.Throws<SceneDataException>(() => Build("""
            { "objects": [ { "name": "A", "components": [ { "type": "WakeCounter" } ] },
                           { "name": "B", "components": [ { "type": "Holder", "speed": "fast" } ] } ] }
            """));
        Assert.Contains("sample: object \"B\": Holder.speed", error.Message);
        Assert.Equal(before, WakeCounter.WakeUps);
    }
}
