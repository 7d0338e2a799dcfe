/*
 * Starts the desktop executable under Xvfb, lets it save a screenshot before it quits, and judges
 * the banner ad from the pixels of that picture. The bottom 50 rows are split into the banner's
 * own box and the strip beside it: the strip must be black, and the box must hold enough cream and
 * green. The colours are matched by range, not exactly.
 */
using StbImageSharp;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>The ads as the real window draws them under Xvfb.</summary>
[Trait("Category", "Window")]
public sealed class AdWindowTests
{
    private const int Width = 540;
    private const int Height = 960;
    private const int BannerHeight = 50;
    private const int BannerWidth = 320;

    [WindowFact]
    public void The_banner_sits_at_the_bottom_centre_on_a_black_strip_the_width_of_the_window()
    {
        Assert.True(XvfbRun.Path != null, "xvfb-run is not installed; CI needs it (apt-get install xvfb xauth).");
        using var temp = new TempFolder();
        var screenshot = temp.File("banner.png");

        var run = DesktopProcess.Run(
            ["--data-dir", temp.File("data"), "--quit-after", "4", "--screenshot", screenshot],
            TimeSpan.FromSeconds(60),
            [XvfbRun.Path!, .. XvfbRun.Arguments]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlue);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        // (540 - 320) / 2 = 110, so the banner covers x from 110 to 429.
        var sideMargin = (Width - BannerWidth) / 2;
        bool Black(int x, int y) => Pixel(image, x, y) is (< 8, < 8, < 8);
        var strip = Enumerable.Range(Height - BannerHeight, BannerHeight).SelectMany(y => Enumerable.Range(0, Width).Select(x => (x, y))).ToList();
        // Leaves two pixels of slack at each edge of the banner: only x below 108 or from 432 on
        // must be black.
        var sides = strip.Where(p => p.x < sideMargin - 2 || p.x >= Width - sideMargin + 2).ToList();
        Assert.True(sides.All(p => Black(p.x, p.y)), "The strip beside the banner is not black.");
        // The house ad's cream card fills most of the banner's own box, with the cat and a green PLAY pill on it.
        var cream = strip.Count(p => !sides.Contains(p) && Pixel(image, p.x, p.y) is ( > 245, > 235, > 205 and < 240));
        // The box has 320 * 50 = 16000 pixels, so more than 5333 of them must be cream.
        Assert.True(cream > BannerWidth * BannerHeight / 3, $"Only {cream} cream pixels in the banner.");
        var green = strip.Count(p => Pixel(image, p.x, p.y) is (< 120, > 160, < 110));
        Assert.True(green > 300, $"Only {green} green pixels: no PLAY pill on the banner.");
        // Above the strip the level goes on as before.
        Assert.False(Black(Width / 2, Height - BannerHeight - 4));
    }

    private static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        // Rows follow each other from the top with three bytes per pixel, which holds only because
        // the image was loaded as RedGreenBlue. Pixel (1, 2) at width 540 starts at (2 * 540 + 1)
        // * 3 = 3243.
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
