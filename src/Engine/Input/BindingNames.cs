/*
 * Turns a binding into the words a player reads. Display switches on the source, casts the code to
 * the enum that source uses, and leaves keys and gamepad buttons to their own helpers. The result
 * is for showing only: different controls can share a name, so it cannot be parsed back, which is
 * what the tokens of InputBinding.ToString are for.
 */
using System.Text;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Input;

/// <summary>Names of controls as prompts and the rebinding screen show them.</summary>
internal static class BindingNames
{
    /// <summary>
    /// The sign matters only for the wheel; both axes of a stick give one name, which Prompts.For
    /// then collapses with Distinct.
    /// </summary>
    public static string Display(InputBinding b) => b.Source switch
    {
        BindingSource.Key => KeyName((Key)b.Code),
        BindingSource.Mouse => (MouseButton)b.Code switch
        {
            MouseButton.Left => "Left Mouse",
            MouseButton.Right => "Right Mouse",
            MouseButton.Middle => "Middle Mouse",
            MouseButton.Back => "Mouse Back",
            _ => "Mouse Forward",
        },
        BindingSource.GamepadButton => PadName((GamepadButton)b.Code),
        BindingSource.GamepadAxis => (GamepadAxis)b.Code switch
        {
            GamepadAxis.LeftX or GamepadAxis.LeftY => "Left Stick",
            GamepadAxis.RightX or GamepadAxis.RightY => "Right Stick",
            GamepadAxis.LeftTrigger => "LT",
            _ => "RT",
        },
        BindingSource.Wheel => b.Negative ? "Wheel Down" : "Wheel Up",
        _ => "Mouse",
    };

    /// <summary>
    /// Anything without an arm here reads as "Start", so a new button needs its own line.
    /// </summary>
    private static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.FaceSouth => "A button",
        GamepadButton.FaceEast => "B button",
        GamepadButton.FaceWest => "X button",
        GamepadButton.FaceNorth => "Y button",
        GamepadButton.DpadUp => "D-pad Up",
        GamepadButton.DpadDown => "D-pad Down",
        GamepadButton.DpadLeft => "D-pad Left",
        GamepadButton.DpadRight => "D-pad Right",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftStick => "Left Stick Click",
        GamepadButton.RightStick => "Right Stick Click",
        GamepadButton.Select => "Back",
        _ => "Start",
    };

    private static string KeyName(Key key)
    {
        string name = key.ToString();
        // The prefix is five characters long, so "Digit7" becomes "7".
        if (name.StartsWith("Digit", StringComparison.Ordinal))
        {
            return name[5..];
        }
        // "LeftShift" -> "Left Shift", "Keypad7" -> "Keypad 7", "PageUp" -> "Page Up".
        var sb = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            // A digit opens a word only after a non-digit, which keeps numbers of several digits
            // together. The length test below exempts short names, so "F1" and "F12" stay whole
            // while "Keypad7" is split.
            bool boundary = i > 0 && (char.IsUpper(c) || (char.IsAsciiDigit(c) && !char.IsAsciiDigit(name[i - 1])));
            if (boundary && !(name.Length <= 3 && char.IsAsciiDigit(c)))
            {
                sb.Append(' ');
            }
            sb.Append(c);
        }
        return sb.ToString();
    }
}
