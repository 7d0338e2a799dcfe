/*
 * Checks the path from a level file to a painted preview: LevelLibrary reads the JSON,
 * LevelSpriteBoxes flattens its objects into placed sprites, and LevelPreviewPainters offers the
 * picture under a key through SpritePainters. The preview tests work on a temporary folder holding
 * one good and one broken level, while another loads a shipped level with its prefabs. Pictures
 * are judged by counting pixels in colour ranges, so they may change in detail without breaking a
 * test. The last test covers how SpritePainters itself looks up and remembers families.
 */
using System.Numerics;
using Sketchfall.Boot;
using Sketchfall.Desktop.Art;
using Sketchfall.Platform.Scenes.Data;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>Level previews painted from level files, and the key families that find them.</summary>
public sealed class LevelPreviewTests : IDisposable
{
    /// <summary>
    /// Cake hangs from Shelf, so its position is relative: (0, 1.8) under (-5, 6) puts it at (-5,
    /// 7.8) in the world. Hidden is inactive, so its block must not be painted.
    /// </summary>
    private const string Level = """
        {
          "name": "level3",
          "objects": [
            { "name": "Level", "components": [ { "type": "LevelDefinition" } ] },
            { "name": "Shelf", "parent": "Level", "position": [-5, 6],
              "components": [ { "type": "SpriteRenderer", "Sprite": "platform", "Size": [8, 1.2] } ] },
            { "name": "Cake", "parent": "Shelf", "position": [0, 1.8], "tag": "Collect",
              "components": [ { "type": "SpriteRenderer", "Sprite": "cake-mint", "Size": [2.4, 2.4], "SortingOrder": 3 } ] },
            { "name": "Cat", "parent": "Level", "position": [4, -10],
              "components": [ { "type": "SpriteRenderer", "Sprite": "cat", "Size": [5, 5], "SortingOrder": 5 } ] },
            { "name": "Hidden", "parent": "Level", "active": false,
              "components": [ { "type": "SpriteRenderer", "Sprite": "block", "Size": [3, 3] } ] }
          ]
        }
        """;

    private readonly TempFolder folder = new();
    private readonly LevelLibrary levels;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own folder and library.
    /// The text of level4.json is deliberately not JSON: the file exists but cannot be read as a
    /// level.
    /// </summary>
    public LevelPreviewTests()
    {
        File.WriteAllText(folder.File("level3.json"), Level);
        File.WriteAllText(folder.File("level4.json"), "{ not json");
        levels = new LevelLibrary(folder.Path, new ComponentTypes());
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void APreviewShowsTheLevelsActorsOverASky()
    {
        var painters = new SpritePainters();
        painters.AddFamily(new LevelPreviewPainters(levels));
        var preview = painters.Find("Previews/preview_level3");
        Assert.NotNull(preview);

        // The sky has to fill the whole 220 by 144 picture, hence alpha 255 on each of its 31,680
        // pixels. The actors only need a small patch of their colour, which leaves room for
        // shading and antialiasing.
        var pixels = SpritePainting.Paint(220, 144, preview!.Paint);
        Assert.True(CountWhere(pixels, (r, g, b, a) => a == 255) == 220 * 144, "The preview is not opaque all over.");
        Assert.True(CountWhere(pixels, (r, g, b, _) => r > 200 && g is > 110 and < 180 && b < 90) > 40, "No orange cat in the preview.");
        Assert.True(CountWhere(pixels, (r, g, b, _) => b > 150 && r is > 90 and < 150 && g < 110) > 40, "No purple platform in the preview.");
        Assert.True(CountWhere(pixels, (r, g, b, _) => g > 200 && b > 170 && r < 170) > 10, "No mint cake in the preview.");
        // Nothing active in the level should give this strong pink, so a single such pixel fails
        // the test.
        Assert.Equal(0, CountWhere(pixels, (r, g, b, _) => r > 220 && g < 130 && b > 130 && b < 170));
    }

    [Fact]
    public void TheShippedLevelsPreviewTheObjectsTheirPrefabsExpandTo()
    {
        // Component names in the shipped files are resolved through these types, so both the
        // platform and the game assembly are registered before the library loads anything.
        var types = new ComponentTypes();
        types.AddAssembly(typeof(Sketchfall.Platform.Engine).Assembly);
        types.AddAssembly(typeof(GameApp).Assembly);
        var shipped = new LevelLibrary(Path.Combine(AppContext.BaseDirectory, "content", "levels"), types);
        var sprites = LevelSpriteBoxes.Of(shipped.Load(2)).Select(b => b.Sprite).ToList();

        // The exact counts catch a prefab that is not expanded as well as one that is expanded
        // twice. The two cakes are also compared in order, as LevelSpriteBoxes returns them.
        Assert.Equal(1, sprites.Count(s => s == "cat"));
        Assert.Equal(["cake-pink", "cake-mint"], sprites.Where(s => s.StartsWith("cake", StringComparison.Ordinal)));
        Assert.Equal(2, sprites.Count(s => s == "platform"));
    }

    /// <summary>
    /// The cases differ in why they fail: 7 has no file, 03 is not the plain spelling of 3 even
    /// though level3 exists, -3 and x are not level numbers, and level4 has a file that does not
    /// parse. Each must end in null and not in an exception.
    /// </summary>
    [Theory]
    [InlineData("Previews/preview_level7")]
    [InlineData("Previews/preview_level03")]
    [InlineData("Previews/preview_level-3")]
    [InlineData("Previews/preview_levelx")]
    [InlineData("Previews/preview_level4")]
    public void KeysThatNameNoReadableLevelHaveNoPreview(string key)
    {
        var painters = new SpritePainters();
        painters.AddFamily(new LevelPreviewPainters(levels));
        Assert.Null(painters.Find(key));
    }

    [Fact]
    public void SpriteBoxesComposeParentsAndSkipInactiveObjects()
    {
        var level = SceneData.Parse("""
            { "objects": [
              { "name": "Root", "position": [10, 0], "rotation": 90, "scale": [2, 2] },
              { "name": "Child", "parent": "Root", "position": [1, 0], "rotation": 10,
                "components": [ { "type": "SpriteRenderer", "Sprite": "cake", "Size": [1, 0.5], "Color": "#ff000080", "SortingOrder": 2 } ] },
              { "name": "Early", "position": [0, 0],
                "components": [ { "type": "SpriteRenderer", "Sprite": "plank", "SortingOrder": -1 } ] },
              { "name": "Off", "active": false },
              { "name": "UnderOff", "parent": "Off", "components": [ { "type": "SpriteRenderer", "Sprite": "cat" } ] }
            ] }
            """, "boxes");
        var boxes = LevelSpriteBoxes.Of(level);

        // Boxes come in sorting order, not file order: plank at -1 precedes cake at 2. The sprite
        // under the inactive parent is gone although it is not marked inactive itself.
        Assert.Equal(["plank", "cake"], boxes.Select(b => b.Sprite));
        var cake = boxes[1];
        // The child's (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // the root's (10, 0), giving (10, 2). Rotations add up to 100 degrees, the size (1, 0.5)
        // doubles to (2, 1), and alpha 0x80 is 128/255, about 0.50.
        Assert.Equal(10f, cake.Center.X, 4);
        Assert.Equal(2f, cake.Center.Y, 4);
        Assert.Equal(100f, cake.Degrees, 4);
        Assert.Equal(new Vector2(2, 1), cake.Size);
        Assert.Equal(0.5f, cake.Color.A, 2);
    }

    [Fact]
    public void AFamilyIsAskedOnceForEachKeyAndFixedKeysComeFirst()
    {
        var painters = new SpritePainters();
        var family = new CountingFamily();
        painters.AddFamily(family);
        painters.Add(new StarPainter());

        // The second lookup of the same key must be answered from memory, even though the first
        // result was null; Asked staying at 1 proves it.
        Assert.Null(painters.Find("test/1"));
        Assert.Null(painters.Find("test/1"));
        Assert.NotNull(painters.Find("star"));
        Assert.Equal(1, family.Asked);
        // Both families claim the prefix "test/", and registering the second one must throw.
        Assert.Throws<InvalidOperationException>(() => painters.AddFamily(new CountingFamily()));
    }

    private sealed class CountingFamily : SpritePainterFamily
    {
        public int Asked { get; private set; }

        public override string Prefix => "test/";

        /// <summary>
        /// Returning null means the family has no painter for the key, which is the result the test
        /// expects to be remembered.
        /// </summary>
        public override SpritePainter? Create(string key)
        {
            Asked++;
            return null;
        }
    }

    private static int CountWhere(byte[] pixels, Func<byte, byte, byte, byte, bool> match)
    {
        // Four bytes make one pixel, in the order red, green, blue, alpha, so the result counts
        // pixels and not bytes.
        var count = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (match(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3])) count++;
        }
        return count;
    }
}
