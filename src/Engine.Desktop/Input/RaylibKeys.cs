/*
 * Pairs each supported engine key with the raylib key that drives it. The pairs are built once,
 * when the class is first used, and RaylibInputSource.Poll then walks them every frame, holding
 * the engine key of each pair whose raylib key is down. A key without a pair here is never
 * reported by that source.
 */
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>The engine's keys and the raylib keys they read, in one table.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// Pairs are tested independently, so their order does not matter. Readonly guards the
    /// reference only; the elements stay writable and shared.
    /// </summary>
    public static readonly (KeyCode Engine, KeyboardKey Raylib)[] Table = Build();

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var table = new List<(KeyCode, KeyboardKey)>();
        // Relies on both enums numbering A to Z consecutively: i = 2 pairs C with C. A member
        // inserted inside a run would shift the later pairs without a compile error.
        for (int i = 0; i < 26; i++) table.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) table.Add((KeyCode.Digit0 + i, KeyboardKey.Zero + i));
        // i stops at 11, which gives F12; i = 2 gives F3, the default key of the frame-rate
        // readout.
        for (int i = 0; i < 12; i++) table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        // Keypad digits are engine keys of their own, apart from the top-row digits.
        for (int i = 0; i < 10; i++) table.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        // These are paired by name because the two enums name some differently, such as Return and
        // Enter or Backquote and Grave.
        table.AddRange(new (KeyCode, KeyboardKey)[]
        {
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End), (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftSuper, KeyboardKey.LeftSuper), (KeyCode.RightSuper, KeyboardKey.RightSuper),
            (KeyCode.CapsLock, KeyboardKey.CapsLock), (KeyCode.ScrollLock, KeyboardKey.ScrollLock),
            (KeyCode.NumLock, KeyboardKey.NumLock), (KeyCode.PrintScreen, KeyboardKey.PrintScreen),
            (KeyCode.Pause, KeyboardKey.Pause), (KeyCode.Menu, KeyboardKey.KeyboardMenu),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.Backquote, KeyboardKey.Grave),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash),
            (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal), (KeyCode.KeypadDivide, KeyboardKey.KpDivide),
            (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.KeypadEquals, KeyboardKey.KpEqual),
        });
        return table.ToArray();
    }
}
