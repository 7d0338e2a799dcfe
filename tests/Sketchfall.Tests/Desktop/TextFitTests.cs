using Sketchfall.Desktop.Fonts;
using Sketchfall.Desktop.Rendering;
using Xunit;

namespace Sketchfall.Tests.Desktop;

public sealed class TextFitTests
{
    /// <summary>Text, bold, pixel size, box width in pixels, outlined, and whether it has to shrink.</summary>
    public static TheoryData<string, bool, float, float, bool, bool> Cases => new()
    {
        // The HUD caption at 540 wide: one digit fits as it is, three do not.
        { "Level #7", true, 40, 196, true, false },
        { "Level #100", true, 40, 196, true, true },
        // The same at twice the pixels, as in a 1080-wide window.
        { "Level #100", true, 80, 392, true, true },
        // Just over the width: the outline alone pushes it out.
        { "Level #10", true, 40, 0, true, true },
        { "", false, 30, 10, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Text_too_wide_for_its_box_is_drawn_at_the_largest_size_that_fits_and_text_that_fits_keeps_its_size(
        string text, bool bold, float size, float width, bool outlined, bool shrinks)
    {
        using var renderer = new TextRenderer(new FontFiles(FontLocator.DejaVuRegular, FontLocator.DejaVuBold));
        var outline = outlined ? 2 * Math.Max(1f, size * 0.07f) : 0;
        // A box the width of the text itself, its outline included, less one pixel.
        if (width == 0) width = renderer.Width(text, bold, size) + outline - 1;

        var fitted = renderer.SizeToFit(text, bold, size, width, outlined);

        Assert.Equal(shrinks, fitted < size);
        if (!shrinks) return;
        Assert.True(renderer.Width(text, bold, fitted) + 2 * Math.Max(1f, fitted * 0.07f) <= width, $"{text} at {fitted} px is wider than {width} px.");
        // The largest that fits: a pixel more would not.
        Assert.True(renderer.Width(text, bold, fitted + 1) + 2 * Math.Max(1f, (fitted + 1) * 0.07f) > width, $"{text} fits at {fitted + 1} px too.");
    }
}
