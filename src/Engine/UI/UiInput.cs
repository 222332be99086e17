using System.Numerics;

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
    bool Cancel = false);
