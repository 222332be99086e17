namespace Greyacre.Engine.Input;

/// <summary>The kind of physical control an <see cref="InputBinding"/> reads.</summary>
public enum BindingSource
{
    Key,
    Mouse,
    GamepadButton,
    GamepadAxis,
    PointerX,
    PointerY,
    Wheel,
}
