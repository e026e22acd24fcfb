/*
 * Builds, once, the table that pairs raylib keys with the game's key codes. RaylibInput walks it
 * on each poll and feeds a press or release for each pair, so a key left out here sends the game
 * no key event. Two raylib keys may share a code, as both Enter keys do.
 */
using Pasture.Engine.Platform;
using Raylib_cs;

namespace Pasture.Desktop.Window;

/// <summary>The keyboard keys the game can see, by their Raylib names.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Raylib, KeyCode Game)> Keys = Build();

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var keys = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl),
        };
        // Relies on both enums numbering the letters in a row: i = 2 pairs C with C.
        for (var i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, KeyCode.A + i));
        // These are the digits above the letters, i = 3 pairing Three with Alpha3; the keypad's
        // digits have no entry.
        for (var i = 0; i < 10; i++) keys.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        // F12 stays with the desktop (screenshots).
        for (var i = 0; i < 11; i++) keys.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return [.. keys];
    }
}
