/*
 * Checks the painters found in the game's assembly by painting them into raw RGBA bytes and
 * measuring the result, with no window and no stored reference pictures. The general rule,
 * premultiplied colour, is tested for each registered key, while key sets sort sprites into solid,
 * faint, tinted and bar-shaped groups with rules of their own. The theory data for the general and
 * solid tests is built from the registry, so a newly registered painter is tested there without
 * being listed. Tinted and bar sprites have to be listed by hand.
 */
using Sketchfall.Desktop.Art;
using Sketchfall.Desktop.Window;
using Xunit;

namespace Sketchfall.Tests.Desktop;

public sealed class SpritePainterTests
{
    private static readonly SpritePainters Painters = SpritePainters.FromAssembly(typeof(SketchfallGame).Assembly);

    /// <summary>Transparent sheets of faint motifs: they must show, but never as solid colour.</summary>
    private static readonly HashSet<string> FaintKeys = ["bg-tiles-0", "bg-tiles-1", "bg-tiles-2"];

    public static TheoryData<string> Keys => new(Painters.All.Select(p => p.Key));

    /// <summary>Soft shadows: faint by design, and round rather than filling their box.</summary>
    private static readonly HashSet<string> ShadowKeys = ["shadow-soft"];

    /// <summary>
    /// Taken as the registry minus the exceptions, so a new sprite must cover its box unless it is
    /// added to FaintKeys or ShadowKeys.
    /// </summary>
    public static TheoryData<string> SolidKeys => new(Painters.All.Select(p => p.Key).Where(k => !FaintKeys.Contains(k) && !ShadowKeys.Contains(k)));

    public static TheoryData<string> FaintSheetKeys => new(FaintKeys);

    /// <summary>Sprites the game tints by colour: painted in greys, so a tint gives exactly its own hue.</summary>
    public static TheoryData<string> TintedKeys => new([
        "button-round", "icon-home", "icon-restart", "icon-hint", "icon-next", "icon-levels", "icon-back", "icon-close", "icon-lock",
        "bg-back", "bg-gradient",
    ]);

    /// <summary>Long bars whose ends must keep their shape at any length.</summary>
    public static TheoryData<string> BarKeys => new(["platform", "plank", "ice", "spring", "crate"]);

    [Fact]
    public void EverySpriteTheGameNamesIsRegistered()
    {
        // Find is asked for each name the game relies on, so removing or renaming a painter fails
        // here. Extra registered sprites do no harm.
        string[] expected =
        [
            "button-round", "panel", "star", "star-empty", "coin", "icon-home", "icon-restart", "icon-hint", "icon-next", "icon-levels", "sky",
            "cake", "cake-pink", "cake-mint", "cake-choco", "cat", "cat-eat", "cat-sad", "cat-blink", "platform", "plank", "block",
            "sparkle", "crumb", "hand", "bg-back", "bg-gradient", "bg-tiles-0", "bg-tiles-1", "bg-tiles-2", "icon-back", "icon-close", "icon-lock",
            "pin", "weight", "ice", "spring", "crate", "ball",
        ];
        Assert.All(expected, key => Assert.NotNull(Painters.Find(key)));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void PaintsPremultipliedPixelsAtAnySize(string key)
    {
        var painter = Painters.Find(key)!;
        foreach (var (width, height) in Sizes)
        {
            AssertPremultiplied(key, SpritePainting.Paint(width, height, painter.Paint), width * height);
            // The overlay is a separate picture painted by its own method, so it is checked by
            // itself, and only for painters that have one.
            if (painter.HasOverlay) AssertPremultiplied(key + " overlay", SpritePainting.Paint(width, height, painter.PaintOverlay), width * height);
        }
    }

    [Theory]
    [MemberData(nameof(SolidKeys))]
    public void SolidSpritesCoverTheirBox(string key)
    {
        foreach (var (width, height) in Sizes)
        {
            var pixels = SpritePainting.Paint(width, height, Painters.Find(key)!.Paint);
            // More than a tenth of the box must be nearly opaque: at 24 by 24 that is over 57 of
            // 576 pixels. The low bar leaves room for round shapes such as stars while still
            // catching a painter that draws next to nothing.
            var solid = Count(pixels, alpha => alpha > 200);
            Assert.True(solid > width * height / 10, $"{key} at {width}x{height} is nearly empty ({solid} solid pixels).");
        }
    }

    [Theory]
    [MemberData(nameof(FaintSheetKeys))]
    public void FaintSheetsShowButStayFaint(string key)
    {
        // The extra 960 by 1440 size checks a large sheet as well as the small ones. More than one
        // pixel in fifty must have alpha above 20, and not one may exceed 120.
        foreach (var (width, height) in Sizes.Append((960, 1440)))
        {
            var pixels = SpritePainting.Paint(width, height, Painters.Find(key)!.Paint);
            var shown = Count(pixels, alpha => alpha > 20);
            Assert.True(shown > width * height / 50, $"{key} at {width}x{height} shows almost nothing ({shown} pixels).");
            Assert.Equal(0, Count(pixels, alpha => alpha > 120));
        }
    }

    /// <summary>A picture two tiles wide and high is the one-tile picture four times, so tiling it shows no seam.</summary>
    [Theory]
    [MemberData(nameof(FaintSheetKeys))]
    public void FaintSheetsRepeatWithoutSeams(string key)
    {
        // The motif must repeat every 64 pixels and not grow with the sheet; a painter that scaled
        // its pattern to the picture would fail.
        var painter = Painters.Find(key)!;
        var tile = SpritePainting.Paint(64, 64, painter.Paint);
        var sheet = SpritePainting.Paint(128, 128, painter.Paint);
        foreach (var (offsetX, offsetY) in new[] { (0, 0), (64, 0), (0, 64), (64, 64) })
        {
            for (var y = 0; y < 64; y++)
            {
                for (var x = 0; x < 64; x++)
                {
                    // Only alpha is compared, and a difference of 2 is allowed for rounding. For
                    // the offset (64, 64), tile pixel (5, 3) is held against sheet pixel (69, 67),
                    // whose row begins at 67 * 128.
                    var a = tile[(y * 64 + x) * 4 + 3];
                    var b = sheet[((y + offsetY) * 128 + x + offsetX) * 4 + 3];
                    Assert.True(Math.Abs(a - b) <= 2, $"{key}: the tile at ({offsetX},{offsetY}) differs at ({x},{y}): {a} vs {b}.");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(TintedKeys))]
    public void TintedSpritesArePaintedInGreys(string key)
    {
        var pixels = SpritePainting.Paint(64, 64, Painters.Find(key)!.Paint);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Premultiplying scales the three channels by the same alpha, so a grey stays grey at
            // its soft edges too. Neighbouring channels may differ by one step through rounding.
            var (r, g, b) = (pixels[i], pixels[i + 1], pixels[i + 2]);
            Assert.True(Math.Abs(r - g) <= 1 && Math.Abs(g - b) <= 1, $"{key} pixel {i / 4} has a hue: {r},{g},{b}.");
        }
    }

    /// <summary>
    /// The left end of a 3:1 bar and of a 14:1 bar of the same height look the same: the ends are painted at
    /// their size, not stretched with the length.
    /// </summary>
    [Theory]
    [MemberData(nameof(BarKeys))]
    public void BarEndsKeepTheirShapeAtAnyLength(string key)
    {
        const int height = 40;
        var painter = Painters.Find(key)!;
        // The bars are 120 by 40 and 560 by 40 pixels, and the leftmost 20 columns of each are
        // compared.
        var shortBar = SpritePainting.Paint(3 * height, height, painter.Paint);
        var longBar = SpritePainting.Paint(14 * height, height, painter.Paint);
        var difference = 0L;
        var end = height / 2;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < end; x++)
            {
                for (var channel = 0; channel < 4; channel++)
                    difference += Math.Abs(shortBar[(y * 3 * height + x) * 4 + channel] - longBar[(y * 14 * height + x) * 4 + channel]);
            }
        }
        // The sum runs over 40 * 20 * 4 = 3200 channel values, so a mean below 4 allows a total
        // difference under 12,800. Slight shading changes pass, but a stretched end does not.
        var mean = difference / (double)(height * end * 4);
        Assert.True(mean < 4, $"{key}: the ends of a short and a long bar differ by {mean:F1} per channel on average.");
    }

    /// <summary>
    /// A small square, a wide box and a tall box, so painters that assume one proportion are
    /// caught.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(24, 24), (160, 96), (90, 200)];

    /// <summary>
    /// In premultiplied pixels no colour channel can exceed alpha: red 200 with alpha 128 fails.
    /// The length is checked first, since the loop reads four bytes at a time and an empty picture
    /// would otherwise pass.
    /// </summary>
    private static void AssertPremultiplied(string what, byte[] pixels, int pixelCount)
    {
        Assert.Equal(pixelCount * 4, pixels.Length);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            Assert.True(pixels[i] <= alpha && pixels[i + 1] <= alpha && pixels[i + 2] <= alpha, $"{what} pixel {i / 4} is not premultiplied.");
        }
    }

    private static int Count(byte[] pixels, Func<byte, bool> alphaMatches)
    {
        var count = 0;
        // Starting at 3 and stepping by 4 visits only the alpha bytes.
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (alphaMatches(pixels[i])) count++;
        }
        return count;
    }
}
