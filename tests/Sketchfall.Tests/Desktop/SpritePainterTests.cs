using Sketchfall.Desktop.Art;
using Sketchfall.Desktop.Window;
using Xunit;

namespace Sketchfall.Tests.Desktop;

public sealed class SpritePainterTests
{
    private static readonly SpritePainters Painters = SpritePainters.FromAssembly(typeof(SketchfallGame).Assembly);

    public static TheoryData<string> Keys => new(Painters.All.Select(p => p.Key));

    /// <summary>Sprites the UI tints by colour: painted in greys, so a tint gives exactly its own hue.</summary>
    public static TheoryData<string> TintedKeys => new(["button-round", "icon-home", "icon-restart", "icon-hint", "icon-next", "icon-levels"]);

    [Fact]
    public void TheBaseSetIsRegistered()
    {
        string[] expected = ["button-round", "panel", "star", "star-empty", "coin", "icon-home", "icon-restart", "icon-hint", "icon-next", "icon-levels", "sky"];
        Assert.All(expected, key => Assert.NotNull(Painters.Find(key)));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void PaintsVisiblePremultipliedPixelsAtAnySize(string key)
    {
        var painter = Painters.Find(key)!;
        foreach (var (width, height) in new[] { (24, 24), (160, 96), (90, 200) })
        {
            var pixels = SpritePainting.Paint(width, height, painter.Paint);
            Assert.Equal(width * height * 4, pixels.Length);
            var opaque = 0;
            for (var i = 0; i < pixels.Length; i += 4)
            {
                var alpha = pixels[i + 3];
                Assert.True(pixels[i] <= alpha && pixels[i + 1] <= alpha && pixels[i + 2] <= alpha, $"{key} pixel {i / 4} is not premultiplied.");
                if (alpha > 200) opaque++;
            }
            Assert.True(opaque > width * height / 10, $"{key} at {width}x{height} is nearly empty ({opaque} solid pixels).");
        }
    }

    [Theory]
    [MemberData(nameof(TintedKeys))]
    public void TintedSpritesArePaintedInGreys(string key)
    {
        var pixels = SpritePainting.Paint(64, 64, Painters.Find(key)!.Paint);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var (r, g, b) = (pixels[i], pixels[i + 1], pixels[i + 2]);
            Assert.True(Math.Abs(r - g) <= 1 && Math.Abs(g - b) <= 1, $"{key} pixel {i / 4} has a hue: {r},{g},{b}.");
        }
    }
}
