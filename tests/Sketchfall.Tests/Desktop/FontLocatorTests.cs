/*
 * Checks how a font given by the player is accepted: a missing file ends the program with a usage
 * error, and an existing one is paired with a bold file beside it.
 */
using Sketchfall.Desktop.Fonts;
using Sketchfall.Desktop;
using Xunit;

namespace Sketchfall.Tests.Desktop;

public sealed class FontLocatorTests
{
    [Fact]
    public void AMissingFontFileIsABadValueOfTheOptionAndExitsWithCode2()
    {
        var errors = new StringWriter();

        var exitCode = Program.Run(["--font", "/no/such/font.ttf"], new StringWriter(), errors);

        Assert.Equal(Program.ExitUsage, exitCode);
        Assert.Contains("--font", errors.ToString());
        Assert.Contains("/no/such/font.ttf", errors.ToString());
    }

    [Fact]
    public void TheGivenFontUsesItsBoldSiblingWhenThereIsOne()
    {
        using var temp = new TempFolder();
        var regular = temp.File("Game.ttf");
        File.Copy(FontLocator.DejaVuRegular, regular);
        // No bold file exists yet, so the regular one serves as both.
        Assert.Equal(new FontFiles(regular, regular), FontLocator.Find(regular));

        var bold = temp.File("Game-Bold.ttf");
        File.Copy(FontLocator.DejaVuBold, bold);
        // The same call must now notice the new sibling.
        Assert.Equal(new FontFiles(regular, bold), FontLocator.Find(regular));
    }
}
