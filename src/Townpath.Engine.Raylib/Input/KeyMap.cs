using Raylib_cs;
using Townpath.Engine.Core;

namespace Townpath.Engine.Raylib.Input;

/// <summary>Which physical keys make up each engine key, and which keys repeat while held.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey[] Physical, bool Repeats)[] Entries =
    {
        (Key.Backspace, new[] { KeyboardKey.Backspace }, true),
        (Key.Delete, new[] { KeyboardKey.Delete }, true),
        (Key.Enter, new[] { KeyboardKey.Enter, KeyboardKey.KpEnter }, false),
        (Key.Escape, new[] { KeyboardKey.Escape }, false),
        (Key.Tab, new[] { KeyboardKey.Tab }, false),
        (Key.Left, new[] { KeyboardKey.Left }, true),
        (Key.Right, new[] { KeyboardKey.Right }, true),
        (Key.Up, new[] { KeyboardKey.Up }, true),
        (Key.Down, new[] { KeyboardKey.Down }, true),
        (Key.Home, new[] { KeyboardKey.Home }, false),
        (Key.End, new[] { KeyboardKey.End }, false),
        (Key.Control, new[] { KeyboardKey.LeftControl, KeyboardKey.RightControl }, false),
        (Key.Shift, new[] { KeyboardKey.LeftShift, KeyboardKey.RightShift }, false),
        (Key.A, new[] { KeyboardKey.A }, false),
        (Key.C, new[] { KeyboardKey.C }, false),
        (Key.V, new[] { KeyboardKey.V }, false),
        (Key.X, new[] { KeyboardKey.X }, false),
        (Key.F12, new[] { KeyboardKey.F12 }, false),
    };

    /// <summary>The engine key a physical key belongs to, or null when the engine does not read it.</summary>
    public static Key? Of(KeyboardKey physical)
    {
        foreach (var (key, keys, _) in Entries)
            if (Array.IndexOf(keys, physical) >= 0) return key;
        return null;
    }
}
