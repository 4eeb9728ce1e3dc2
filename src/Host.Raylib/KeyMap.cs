/*
 * Translates key codes by arithmetic where both sides number the keys in one unbroken run
 * (letters, digits, F1 to F12), and by a table for the rest.
 */
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>The game's key codes as raylib's keys.</summary>
internal static class KeyMap
{
    public static Rl.KeyboardKey ToRaylib(KeyCode key)
    {
        var code = (int)key;
        if (code is >= (int)KeyCode.A and <= (int)KeyCode.Z)
        {
            // Letters are numbered from lower-case 'a' here and from upper-case 'A' in raylib: C
            // is 99 - 97 + 65 = 67.
            return (Rl.KeyboardKey)(code - 'a' + 'A');
        }
        if (code is >= (int)KeyCode.Alpha0 and <= (int)KeyCode.Alpha9)
        {
            // Digits have the same numbers on both sides.
            return (Rl.KeyboardKey)code;
        }
        if (code is >= (int)KeyCode.F1 and <= (int)KeyCode.F12)
        {
            // Counts on from raylib's F1, so F5 is F1 + 4.
            return Rl.KeyboardKey.F1 + (code - (int)KeyCode.F1);
        }
        // A key missing from this table becomes Null, which RaylibDeviceReader.IsKeyDown reports
        // as not held.
        return key switch
        {
            KeyCode.Backspace => Rl.KeyboardKey.Backspace,
            KeyCode.Tab => Rl.KeyboardKey.Tab,
            KeyCode.Return => Rl.KeyboardKey.Enter,
            KeyCode.Escape => Rl.KeyboardKey.Escape,
            KeyCode.Space => Rl.KeyboardKey.Space,
            KeyCode.Delete => Rl.KeyboardKey.Delete,
            KeyCode.UpArrow => Rl.KeyboardKey.Up,
            KeyCode.DownArrow => Rl.KeyboardKey.Down,
            KeyCode.RightArrow => Rl.KeyboardKey.Right,
            KeyCode.LeftArrow => Rl.KeyboardKey.Left,
            KeyCode.RightShift => Rl.KeyboardKey.RightShift,
            KeyCode.LeftShift => Rl.KeyboardKey.LeftShift,
            KeyCode.RightControl => Rl.KeyboardKey.RightControl,
            KeyCode.LeftControl => Rl.KeyboardKey.LeftControl,
            KeyCode.RightAlt => Rl.KeyboardKey.RightAlt,
            KeyCode.LeftAlt => Rl.KeyboardKey.LeftAlt,
            _ => Rl.KeyboardKey.Null,
        };
    }
}
