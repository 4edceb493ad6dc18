/*
 * Pairs each engine key code listed here with the raylib key that drives it. The table is built
 * once, when the type is first used, and DesktopDevices.Sample then walks it to copy each key's
 * held state into the engine's input. A key missing from the table is not polled by that loop;
 * gamepad buttons have their own table there.
 */
using Raylib_cs;
using Ironyard.Platform;

namespace Ironyard.Platform.Desktop;

/// <summary>The engine's key codes on the window's keyboard.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The readonly guards the reference, not the elements, so callers must treat the shared array
    /// as read-only.
    /// </summary>
    public static readonly (KeyCode code, KeyboardKey key)[] Keys = Build();

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        // Adding the same offset to both enums pairs letters only while each keeps A to Z
        // consecutive: i = 3 gives KeyboardKey.D, i = 25 gives Z.
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        // Keypad digits have codes of their own, so a game can tell them from the top row.
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        // Offsets 0 to 11 end at F12, the key DesktopHost reads for screenshots.
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        // These have no shared run to count along, and some names differ between the enums, such
        // as Quote and Apostrophe, so each pair is written out.
        list.AddRange(new (KeyCode, KeyboardKey)[]
        {
            (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal), (KeyCode.KeypadDivide, KeyboardKey.KpDivide),
            (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.KeypadEquals, KeyboardKey.KpEqual),
            (KeyCode.Up, KeyboardKey.Up), (KeyCode.Down, KeyboardKey.Down),
            (KeyCode.Left, KeyboardKey.Left), (KeyCode.Right, KeyboardKey.Right),
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftSuper, KeyboardKey.LeftSuper), (KeyCode.RightSuper, KeyboardKey.RightSuper),
            (KeyCode.Menu, KeyboardKey.KeyboardMenu), (KeyCode.CapsLock, KeyboardKey.CapsLock),
            (KeyCode.ScrollLock, KeyboardKey.ScrollLock), (KeyCode.NumLock, KeyboardKey.NumLock),
            (KeyCode.PrintScreen, KeyboardKey.PrintScreen), (KeyCode.Pause, KeyboardKey.Pause),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.Comma, KeyboardKey.Comma),
            (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash),
            (KeyCode.BackQuote, KeyboardKey.Grave),
        });
        return list.ToArray();
    }
}
