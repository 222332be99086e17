using Greyacre.Engine.Core;

namespace Greyacre.Engine.Input;

/// <summary>Follows which device the player touched last and when a gamepad comes or goes.</summary>
internal sealed class DeviceTracker
{
    // Pointer jitter below this many pixels in a frame does not count as using the mouse.
    private const float PointerThreshold = 2f;

    public InputDevice Last { get; private set; } = InputDevice.KeyboardMouse;

    public bool GamepadConnected { get; private set; }

    /// <summary>Updates the state from this frame; returns true when <see cref="Last"/> changed.</summary>
    public bool Observe(BindingReader reader, GameLog log)
    {
        InputState raw = reader.Raw;
        InputDevice before = Last;
        if (raw.GamepadConnected != GamepadConnected)
        {
            GamepadConnected = raw.GamepadConnected;
            log.Diagnostic(GamepadConnected ? $"Gamepad connected: {raw.GamepadName}" : "Gamepad disconnected");
            if (!GamepadConnected)
            {
                Last = InputDevice.KeyboardMouse;
            }
        }
        bool keyboardMouse = raw.KeysPressedThisFrame.Count > 0 || raw.Wheel != 0f
            || raw.PointerDelta.LengthSquared() > PointerThreshold * PointerThreshold || AnyMousePressed(raw);
        bool gamepad = GamepadConnected && reader.GamepadActive();
        // When both move in one frame the device in use stays; prompts should not flicker.
        if (keyboardMouse != gamepad)
        {
            Last = gamepad ? InputDevice.Gamepad : InputDevice.KeyboardMouse;
        }
        return Last != before;
    }

    private static bool AnyMousePressed(InputState raw) =>
        raw.WasPressed(MouseButton.Left) || raw.WasPressed(MouseButton.Right) || raw.WasPressed(MouseButton.Middle)
        || raw.WasPressed(MouseButton.Back) || raw.WasPressed(MouseButton.Forward);
}
