using System.Diagnostics.CodeAnalysis;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Input;

/// <summary>
/// One physical control feeding an action. Its value is signed: buttons give 0 or 1,
/// gamepad axes -1..1 after dead zones, the pointer pixels moved, the wheel its steps;
/// <see cref="Negative"/> flips it (the "S" of a forward axis, the left half of a stick).
/// </summary>
/// <remarks>Written in settings as tokens such as "Key:W", "-Axis:LeftY", "Mouse:Left", "Pad:FaceSouth", "Pointer:X", "Wheel".</remarks>
public readonly record struct InputBinding(BindingSource Source, int Code, bool Negative = false)
{
    public static InputBinding Of(Key key, bool negative = false) => new(BindingSource.Key, (int)key, negative);

    public static InputBinding Of(MouseButton button) => new(BindingSource.Mouse, (int)button);

    public static InputBinding Of(GamepadButton button) => new(BindingSource.GamepadButton, (int)button);

    public static InputBinding Of(GamepadAxis axis, bool negative = false) => new(BindingSource.GamepadAxis, (int)axis, negative);

    public static InputBinding Pointer(bool vertical, bool negative = false) =>
        new(vertical ? BindingSource.PointerY : BindingSource.PointerX, 0, negative);

    public static InputBinding Wheel(bool negative = false) => new(BindingSource.Wheel, 0, negative);

    public InputDevice Device => Source is BindingSource.GamepadButton or BindingSource.GamepadAxis
        ? InputDevice.Gamepad
        : InputDevice.KeyboardMouse;

    /// <summary>True for sources with a direction, where each sign is a control of its own.</summary>
    public bool IsDirectional => Source is BindingSource.GamepadAxis or BindingSource.PointerX or BindingSource.PointerY or BindingSource.Wheel;

    /// <summary>Whether both read the same physical control (a key bound twice, whatever its sign).</summary>
    public bool SameControl(InputBinding other) =>
        Source == other.Source && Code == other.Code && (!IsDirectional || Negative == other.Negative);

    /// <summary>How prompts name the control: "E", "Left Mouse", "X button".</summary>
    public string DisplayName => BindingNames.Display(this);

    public override string ToString()
    {
        string sign = Negative ? "-" : "";
        return Source switch
        {
            BindingSource.Key => $"{sign}Key:{(Key)Code}",
            BindingSource.Mouse => $"{sign}Mouse:{(MouseButton)Code}",
            BindingSource.GamepadButton => $"{sign}Pad:{(GamepadButton)Code}",
            BindingSource.GamepadAxis => $"{sign}Axis:{(GamepadAxis)Code}",
            BindingSource.PointerX => $"{sign}Pointer:X",
            BindingSource.PointerY => $"{sign}Pointer:Y",
            _ => $"{sign}Wheel",
        };
    }

    /// <summary>Reads a token written by <see cref="ToString"/>; anything else is refused.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out InputBinding? binding)
    {
        binding = null;
        text = text.Trim();
        bool negative = text.StartsWith('-');
        if (negative)
        {
            text = text[1..];
        }
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        string kind = colon < 0 ? text : text[..colon];
        string code = colon < 0 ? "" : text[(colon + 1)..];
        binding = (kind, code) switch
        {
            ("Key", _) when TryName(code, out Key k) && k != Key.None => Of(k, negative),
            ("Mouse", _) when TryName(code, out MouseButton m) => Of(m) with { Negative = negative },
            ("Pad", _) when TryName(code, out GamepadButton b) => Of(b) with { Negative = negative },
            ("Axis", _) when TryName(code, out GamepadAxis a) => Of(a, negative),
            ("Pointer", "X") => Pointer(false, negative),
            ("Pointer", "Y") => Pointer(true, negative),
            ("Wheel", "") => Wheel(negative),
            _ => null,
        };
        return binding is not null;
    }

    // Plain names only: Enum.TryParse alone would also take numbers ("99") and lists ("A, B").
    private static bool TryName<T>(string name, out T value) where T : struct, Enum
    {
        value = default;
        return name.Length > 0 && char.IsAsciiLetter(name[0]) && name.All(char.IsAsciiLetterOrDigit)
            && Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value);
    }
}
