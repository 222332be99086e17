/*
 * Pairs the window library's input codes with the engine's, so the rest of the input code can work
 * from tables. RawInputFeed walks the three arrays each frame, asks the library for the state of
 * each native code and stores it under the engine's code. The lookup built from the key table
 * serves the other direction of work, where the library hands over a queued key press and its
 * engine key must be found.
 */
using Greyacre.Engine.Core;
using Raylib_cs;
using EnginePad = Greyacre.Engine.Core.GamepadButton;
using EngineMouse = Greyacre.Engine.Core.MouseButton;
using NativePad = Raylib_cs.GamepadButton;
using NativeMouse = Raylib_cs.MouseButton;

namespace Greyacre.Desktop.Input;

/// <summary>The window library's key, mouse and gamepad codes for each of the engine's own.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A key missing here never reaches the engine through RawInputFeed, as both its polling and
    /// its press queue depend on this table. Each engine key should appear once: polling sets the
    /// state row by row, so a second row for the same key would overwrite the first, and a held key
    /// could read as up.
    /// </summary>
    public static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        (KeyboardKey.A, Key.A), (KeyboardKey.B, Key.B), (KeyboardKey.C, Key.C), (KeyboardKey.D, Key.D),
        (KeyboardKey.E, Key.E), (KeyboardKey.F, Key.F), (KeyboardKey.G, Key.G), (KeyboardKey.H, Key.H),
        (KeyboardKey.I, Key.I), (KeyboardKey.J, Key.J), (KeyboardKey.K, Key.K), (KeyboardKey.L, Key.L),
        (KeyboardKey.M, Key.M), (KeyboardKey.N, Key.N), (KeyboardKey.O, Key.O), (KeyboardKey.P, Key.P),
        (KeyboardKey.Q, Key.Q), (KeyboardKey.R, Key.R), (KeyboardKey.S, Key.S), (KeyboardKey.T, Key.T),
        (KeyboardKey.U, Key.U), (KeyboardKey.V, Key.V), (KeyboardKey.W, Key.W), (KeyboardKey.X, Key.X),
        (KeyboardKey.Y, Key.Y), (KeyboardKey.Z, Key.Z),
        (KeyboardKey.Zero, Key.Digit0), (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3), (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Five, Key.Digit5),
        (KeyboardKey.Six, Key.Digit6), (KeyboardKey.Seven, Key.Digit7), (KeyboardKey.Eight, Key.Digit8),
        (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F5, Key.F5), (KeyboardKey.F6, Key.F6), (KeyboardKey.F7, Key.F7), (KeyboardKey.F8, Key.F8),
        (KeyboardKey.F9, Key.F9), (KeyboardKey.F10, Key.F10), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
        (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
        (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
        (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.LeftBracket, Key.LeftBracket),
        (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Semicolon, Key.Semicolon),
        (KeyboardKey.Apostrophe, Key.Apostrophe), (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Period, Key.Period),
        (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Grave, Key.Grave),
        (KeyboardKey.Kp0, Key.Keypad0), (KeyboardKey.Kp1, Key.Keypad1), (KeyboardKey.Kp2, Key.Keypad2),
        (KeyboardKey.Kp3, Key.Keypad3), (KeyboardKey.Kp4, Key.Keypad4), (KeyboardKey.Kp5, Key.Keypad5),
        (KeyboardKey.Kp6, Key.Keypad6), (KeyboardKey.Kp7, Key.Keypad7), (KeyboardKey.Kp8, Key.Keypad8),
        (KeyboardKey.Kp9, Key.Keypad9),
        (KeyboardKey.KpEnter, Key.KeypadEnter), (KeyboardKey.KpAdd, Key.KeypadPlus), (KeyboardKey.KpSubtract, Key.KeypadMinus),
    ];

    /// <summary>
    /// Must stay below Keys, because static fields are initialised in textual order and Keys would
    /// still be null above it. A native key listed twice makes ToDictionary throw, which fails the
    /// whole class on first use.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByNative = Keys.ToDictionary(k => k.Native, k => k.Key);

    /// <summary>
    /// Returns false for a native key outside the table, with key left at its default value, so
    /// callers must check the result before using it. RawInputFeed drops such presses.
    /// </summary>
    public static bool TryGetKey(KeyboardKey native, out Key key) => ByNative.TryGetValue(native, out key);

    /// <summary>
    /// Polled for held state only; there is no lookup by native code as there is for keys.
    /// </summary>
    public static readonly (NativeMouse Native, EngineMouse Button)[] MouseButtons =
    [
        (NativeMouse.Left, EngineMouse.Left),
        (NativeMouse.Right, EngineMouse.Right),
        (NativeMouse.Middle, EngineMouse.Middle),
        (NativeMouse.Back, EngineMouse.Back),
        (NativeMouse.Forward, EngineMouse.Forward),
    ];

    /// <summary>
    /// Face buttons are matched by position rather than by printed label, so the lowest of the
    /// right-hand group is FaceSouth on any pad. The library numbers the two buttons on each side:
    /// 1 becomes the shoulder and 2 the trigger. The triggers are therefore reported twice, as
    /// buttons through this table and as axes in RawInputFeed, which rescales their travel to run
    /// from 0 to 1.
    /// </summary>
    public static readonly (NativePad Native, EnginePad Button)[] GamepadButtons =
    [
        (NativePad.RightFaceDown, EnginePad.FaceSouth),
        (NativePad.RightFaceRight, EnginePad.FaceEast),
        (NativePad.RightFaceLeft, EnginePad.FaceWest),
        (NativePad.RightFaceUp, EnginePad.FaceNorth),
        (NativePad.LeftFaceUp, EnginePad.DpadUp),
        (NativePad.LeftFaceDown, EnginePad.DpadDown),
        (NativePad.LeftFaceLeft, EnginePad.DpadLeft),
        (NativePad.LeftFaceRight, EnginePad.DpadRight),
        (NativePad.LeftTrigger1, EnginePad.LeftShoulder),
        (NativePad.RightTrigger1, EnginePad.RightShoulder),
        (NativePad.LeftTrigger2, EnginePad.LeftTrigger),
        (NativePad.RightTrigger2, EnginePad.RightTrigger),
        (NativePad.LeftThumb, EnginePad.LeftStick),
        (NativePad.RightThumb, EnginePad.RightStick),
        (NativePad.MiddleLeft, EnginePad.Select),
        (NativePad.MiddleRight, EnginePad.Start),
    ];
}
