/*
 * Builds, once when the type is first used, a flat table of raylib and engine key pairs, from a
 * hand-written list plus two loops for letters and digits.
 */
using Calmbox.Engine;
using Raylib_cs;

namespace Calmbox.Desktop;

/// <summary>Which raylib key drives which engine key.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Not one-to-one: Enter and KpEnter both map to Key.Enter, so looking up by engine key can
    /// match two pairs.
    /// </summary>
    public static readonly (KeyboardKey Raylib, Key Key)[] Pairs = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        };
        // Needs A to Z to be consecutive and in order in both enums; i = 25 pairs the two values
        // 25 past A.
        for (int i = 0; i < 26; i++) pairs.Add((KeyboardKey.A + i, Key.A + i));
        // The digits need the same unbroken order from zero up: i = 7 pairs KeyboardKey.Seven with
        // Key.Digit0 + 7.
        for (int i = 0; i < 10; i++) pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        return pairs.ToArray();
    }
}
