using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>
/// One frame of input as the interface sees it, filled by the engine's input layer (or a test).
/// </summary>
/// <param name="PointerPosition">Pointer in window pixels, origin top-left, y down; a point outside the window hovers nothing.</param>
/// <param name="PointerDown">Whether the primary pointer button (or a touch) is held now; presses and releases are the changes between frames.</param>
/// <param name="Wheel">Wheel notches this frame, positive when turned away from the player (scrolls up).</param>
/// <param name="Navigate">A navigation step pressed this frame (arrow key, d-pad), or none.</param>
/// <param name="Submit">Submit pressed this frame (Enter, gamepad A).</param>
/// <param name="Cancel">Cancel pressed this frame (Escape, gamepad B).</param>
public readonly record struct UiInput(
    Vector2 PointerPosition,
    bool PointerDown = false,
    float Wheel = 0f,
    UiDirection Navigate = UiDirection.None,
    bool Submit = false,
    bool Cancel = false)
{
    /// <summary>
    /// The interface's view of the engine's raw input: the left mouse button presses; arrow keys
    /// and the d-pad navigate (up, down, left, right in that precedence when several go down at
    /// once); Enter, keypad Enter and the south face button submit; Escape and the east face button cancel.
    /// </summary>
    public static UiInput Read(InputState input) => new(
        input.PointerPosition,
        input.IsHeld(MouseButton.Left),
        input.Wheel,
        Navigation(input),
        input.WasPressed(Key.Enter) || input.WasPressed(Key.KeypadEnter) || input.WasPressed(GamepadButton.FaceSouth),
        input.WasPressed(Key.Escape) || input.WasPressed(GamepadButton.FaceEast));

    private static UiDirection Navigation(InputState input) =>
        input.WasPressed(Key.Up) || input.WasPressed(GamepadButton.DpadUp) ? UiDirection.Up
        : input.WasPressed(Key.Down) || input.WasPressed(GamepadButton.DpadDown) ? UiDirection.Down
        : input.WasPressed(Key.Left) || input.WasPressed(GamepadButton.DpadLeft) ? UiDirection.Left
        : input.WasPressed(Key.Right) || input.WasPressed(GamepadButton.DpadRight) ? UiDirection.Right
        : UiDirection.None;
}
