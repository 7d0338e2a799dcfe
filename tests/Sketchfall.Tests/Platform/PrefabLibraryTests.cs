/*
 * Checks that the prefab library keeps what it has read and that a faulty prefab is reported
 * through the level using it. Both tests work on a disposable PrefabFolder, which is given named
 * prefab texts and offers the library, the file paths and a level parser. One test removes the
 * file between two reads; the other parses a level that uses a broken prefab and compares the
 * start of the error message.
 */
using Sketchfall.Platform.Scenes.Data;
using Xunit;

namespace Sketchfall.Tests.Platform;

/// <summary>Prefab files: read once per run, and refused with the file and the object at fault.</summary>
public sealed class PrefabLibraryTests
{
    /// <summary>
    /// The "size" param points at SpriteRenderer.Size, which is what lets a level override it by
    /// that short name.
    /// </summary>
    private const string Plank = """
        { "params": { "size": ["SpriteRenderer.Size"] },
          "objects": [ { "name": "Plank", "components": [ { "type": "SpriteRenderer", "Sprite": "plank" } ] } ] }
        """;

    [Fact]
    public void A_prefab_is_read_once_and_kept()
    {
        using var folder = new PrefabFolder(("plank", Plank));
        var first = folder.Library.Get("plank");
        // With the file gone a second read could not succeed, so the next Get has to answer from
        // memory.
        File.Delete(folder.FileOf("plank"));

        Assert.Same(first, folder.Library.Get("plank"));
        // Parsing also runs after the deletion, so levels must draw on the kept prefab too. The
        // instance's name "P" replaces the root's own "Plank".
        var level = folder.ParseLevel("""{ "objects": [ { "prefab": "plank", "name": "P", "overrides": { "size": [3, 1] } } ] }""");
        Assert.Equal("P", Assert.Single(level.Objects).Name);
    }

    /// <summary>
    /// Each row pairs a prefab text with the message expected after the level's own prefix. Raw
    /// strings cannot end in a quote right before their closing quotes, so some rows carry a
    /// trailing space that TrimEnd removes. The last row leaves the JSON unclosed and expects only
    /// the file name.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [] }""",
        "prefabs/broken.json: a prefab needs at least one object")]
    [InlineData("""{ "objects": [ { "name": "A", "parent": "Level" } ] }""",
        """prefabs/broken.json: the root "A" cannot have a parent""")]
    [InlineData("""{ "objects": [ { "name": "A" }, { "name": "B" } ] }""",
        """prefabs/broken.json: object "B" is not under the root "A" """)]
    [InlineData("""{ "objects": [ { "name": "A" }, { "name": "B", "parent": "C" }, { "name": "C", "parent": "B" } ] }""",
        """prefabs/broken.json: object "B" is its own ancestor""")]
    [InlineData("""{ "objects": [ { "name": "A" }, { "name": "B", "parent": "Ghost" } ] }""",
        """prefabs/broken.json: object "B" names a missing parent "Ghost" """)]
    [InlineData("""{ "objects": [ { "name": "A" }, { "name": "A", "parent": "A" } ] }""",
        """prefabs/broken.json: two objects are named "A" """)]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Holder", "target": { "ref": "CatMouth" } } ] } ] }""",
        """prefabs/broken.json: object "A": a reference names "CatMouth", which is no object of the prefab""")]
    [InlineData("""{ "params": { "size": ["SpriteRenderer.Sizee"] }, "objects": [ { "name": "A", "components": [ { "type": "SpriteRenderer" } ] } ] }""",
        """prefabs/broken.json: param "size": "SpriteRenderer.Sizee": SpriteRenderer has no member Sizee""")]
    [InlineData("""{ "params": { "size": ["Size"] }, "objects": [ { "name": "A" } ] }""",
        """prefabs/broken.json: param "size": "Size" is not a Component.member path""")]
    [InlineData("""{ "objects": [ { "name": "A" }, { "prefab": "broken", "name": "Again", "parent": "A" } ] }""",
        """prefabs/broken.json: object "Again": prefab "broken" contains itself""")]
    [InlineData("""{ "objects": [ { "name": "A" } }""",
        "prefabs/broken.json: ")]
    public void A_faulty_prefab_is_refused_where_a_level_uses_it(string prefab, string expected)
    {
        using var folder = new PrefabFolder(("broken", prefab));
        var error = Assert.Throws<SceneDataException>(() => folder.ParseLevel("""{ "objects": [ { "prefab": "broken", "name": "X" } ] }"""));
        // Only the start is compared, so a parser's own wording may follow. The location reads
        // from outside in: level file, object "X", then prefab file and fault.
        Assert.StartsWith("level9.json: object \"X\": " + expected.TrimEnd(), error.Message);
    }
}
