namespace Greyacre.Engine.Input;

/// <summary>The two ways of playing; prompts show the controls of the one used last.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
}
