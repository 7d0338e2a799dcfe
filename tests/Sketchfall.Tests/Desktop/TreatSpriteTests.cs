using System.Text.Json;
using Sketchfall.Desktop.Art;
using Sketchfall.Desktop.Window;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>The looks a cake takes in play: they roll with their round collider, so they must read the same at any turn.</summary>
public sealed class TreatSpriteTests
{
    private const int Size = 96;

    private static readonly SpritePainters Painters = SpritePainters.FromAssembly(typeof(SketchfallGame).Assembly);

    /// <summary>The sprites the cake prefab picks from, and its collider's radius over half the sprite's width.</summary>
    private static readonly Lazy<(string[] Looks, float FilledShare)> Prefab = new(() =>
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "prefabs", "cake.json")));
        var components = json.RootElement.GetProperty("objects")[0].GetProperty("components").EnumerateArray().ToList();
        string Type(JsonElement c) => c.GetProperty("type").GetString()!;
        var looks = components.Single(c => Type(c) == "CollectableItem").GetProperty("sprites").EnumerateArray().Select(e => e.GetString()!).ToArray();
        var radius = components.Single(c => Type(c) == "CircleCollider2D").GetProperty("Radius").GetSingle();
        var width = components.Single(c => Type(c) == "SpriteRenderer").GetProperty("Size")[0].GetSingle();
        return (looks, radius / (width / 2));
    });

    public static TheoryData<string> Looks() => new(Prefab.Value.Looks);

    [Fact]
    public void The_cake_picks_from_several_kinds_of_treat()
    {
        var kinds = Prefab.Value.Looks.Select(k => k.Split('-')[0]).Distinct().ToList();
        Assert.True(kinds.Count >= 4, string.Join(", ", kinds));
        Assert.All(Prefab.Value.Looks, key => Assert.NotNull(Painters.Find(key)));
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_treat_looks_the_same_a_quarter_turned_and_fills_its_collider(string key)
    {
        var pixels = SpritePainting.Paint(Size, Size, Painters.Find(key)!.Paint);
        var turned = QuarterTurn(pixels);
        var outlineDiffers = 0;
        var colour = 0L;
        var opaque = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var solid = pixels[i + 3] > 128;
            if (solid != turned[i + 3] > 128) outlineDiffers++;
            if (!solid) continue;
            opaque++;
            for (var c = 0; c < 3; c++) colour += Math.Abs(pixels[i + c] - turned[i + c]);
        }
        // A front view (icing on top, a cherry on a stem) differs by far more than scattered sprinkles do.
        Assert.True(outlineDiffers < Size * Size / 100, $"{key}: the outline changes in {outlineDiffers} pixels when turned.");
        Assert.True(colour / (opaque * 3.0) < 30, $"{key}: the colours change by {colour / (opaque * 3.0):F1} a channel when turned.");

        // Solid out to the collider's edge, in every direction, so it never seems to float or sink into what it rests on.
        var edge = Prefab.Value.FilledShare * Size / 2;
        for (var step = 0; step < 16; step++)
        {
            var (sin, cos) = MathF.SinCos(step * MathF.Tau / 16);
            var far = Enumerable.Range(0, Size / 2).Last(r => Alpha(pixels, Size / 2 + cos * r, Size / 2 + sin * r) > 128);
            Assert.InRange(far, edge * 0.94f, edge * 1.06f);
        }
    }

    private static byte Alpha(byte[] pixels, float x, float y) =>
        pixels[(Math.Clamp((int)y, 0, Size - 1) * Size + Math.Clamp((int)x, 0, Size - 1)) * 4 + 3];

    private static byte[] QuarterTurn(byte[] pixels)
    {
        var turned = new byte[pixels.Length];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var from = (y * Size + x) * 4;
                var to = (x * Size + (Size - 1 - y)) * 4;
                Array.Copy(pixels, from, turned, to, 4);
            }
        }
        return turned;
    }
}
