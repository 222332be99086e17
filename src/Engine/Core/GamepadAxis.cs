namespace Greyacre.Engine.Core;

/// <summary>Gamepad axes; sticks in -1..1 with y positive up, triggers in 0..1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
