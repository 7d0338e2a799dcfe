/*
 * Builds one table pairing MonoGame keys with engine key codes, once when the class is first used;
 * callers walk it to poll held keys, or look up a single key through it.
 */
using Microsoft.Xna.Framework.Input;
using Sketchfall.Platform.Input;

namespace Sketchfall.Desktop.Input;

/// <summary>The keyboard keys the game knows, as MonoGame names them and as the engine does.</summary>
public static class KeyMap
{
    public static IReadOnlyList<(Keys Key, KeyCode Code)> Mapped { get; } = Build();

    public static KeyCode ToKeyCode(Keys key)
    {
        foreach (var (k, code) in Mapped)
        {
            if (k == key) return code;
        }
        return KeyCode.None;
    }

    private static List<(Keys, KeyCode)> Build()
    {
        var map = new List<(Keys, KeyCode)>
        {
            (Keys.Escape, KeyCode.Escape),
            (Keys.Space, KeyCode.Space),
            (Keys.Enter, KeyCode.Return),
            (Keys.Back, KeyCode.Backspace),
            (Keys.Tab, KeyCode.Tab),
        };
        // Adding i relies on both enums numbering the letters consecutively, so i = 2 pairs C with
        // C; the digits and function keys below need the same.
        for (var i = 0; i < 26; i++) map.Add((Keys.A + i, KeyCode.A + i));
        for (var i = 0; i < 10; i++) map.Add((Keys.D0 + i, KeyCode.Alpha0 + i));
        for (var i = 0; i < 12; i++) map.Add((Keys.F1 + i, KeyCode.F1 + i));
        return map;
    }
}
