/*
 * Checks the table that turns MonoGame keys into engine key codes, by sampling letters, digits,
 * function and control keys through KeyMap.ToKeyCode and by scanning KeyMap.Mapped for repeated
 * codes.
 */
using Microsoft.Xna.Framework.Input;
using Sketchfall.Desktop.Input;
using Sketchfall.Platform.Input;
using Xunit;

namespace Sketchfall.Tests.Desktop;

public sealed class KeyMapTests
{
    [Theory]
    [InlineData(Keys.A, KeyCode.A)]
    [InlineData(Keys.M, KeyCode.M)]
    [InlineData(Keys.R, KeyCode.R)]
    [InlineData(Keys.Z, KeyCode.Z)]
    [InlineData(Keys.D0, KeyCode.Alpha0)]
    [InlineData(Keys.D9, KeyCode.Alpha9)]
    [InlineData(Keys.Escape, KeyCode.Escape)]
    [InlineData(Keys.Space, KeyCode.Space)]
    [InlineData(Keys.Enter, KeyCode.Return)]
    [InlineData(Keys.F1, KeyCode.F1)]
    [InlineData(Keys.F12, KeyCode.F12)]
    [InlineData(Keys.LeftShift, KeyCode.None)]
    public void MapsMonoGameKeysToTheEngineKeys(Keys key, KeyCode expected)
    {
        Assert.Equal(expected, KeyMap.ToKeyCode(key));
    }

    [Fact]
    public void NoTwoKeysShareAnEngineKey()
    {
        // LeftShift shows that ToKeyCode answers None for a key without a mapping, so None must
        // not appear as a mapped code. A repeated code would make the distinct count smaller than
        // the full count.
        var codes = KeyMap.Mapped.Select(m => m.Code).ToList();
        Assert.Equal(codes.Count, codes.Distinct().Count());
        Assert.DoesNotContain(KeyCode.None, codes);
    }
}
