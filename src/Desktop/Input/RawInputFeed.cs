using System.Numerics;
using Greyacre.Engine.Core;
using Raylib_cs;
using EngineAxis = Greyacre.Engine.Core.GamepadAxis;
using NativeAxis = Raylib_cs.GamepadAxis;

namespace Greyacre.Desktop.Input;

/// <summary>Copies the window's keyboard, mouse and first gamepad into the engine's raw input before each frame.</summary>
internal sealed class RawInputFeed
{
    private const int Pad = 0;

    /// <summary>Frames after the pointer is locked or freed whose pointer movement is the library re-centring it, not the player.</summary>
    private const int SettleFrames = 3;

    private bool _wasLocked;
    private int _settling;

    /// <param name="input">The world's raw input.</param>
    /// <param name="pointerLocked">Whether the pointer is locked to the window for looking around.</param>
    public void Feed(InputState input, bool pointerLocked)
    {
        foreach ((KeyboardKey native, Key key) in KeyMap.Keys)
        {
            input.SetKey(key, Raylib.IsKeyDown(native));
        }
        // A key pressed and let go within one frame is only in the library's queue of presses.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (KeyMap.TryGetKey((KeyboardKey)k, out Key key))
            {
                input.TapKey(key);
            }
        }
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            foreach (char part in char.ConvertFromUtf32(c))
            {
                input.AddTypedCharacter(part);
            }
        }
        foreach ((Raylib_cs.MouseButton native, Engine.Core.MouseButton button) in KeyMap.MouseButtons)
        {
            input.SetMouseButton(button, Raylib.IsMouseButtonDown(native));
        }
        FeedPointer(input, pointerLocked);
        input.AddWheel(Raylib.GetMouseWheelMove());
        FeedGamepad(input);
    }

    /// <summary>
    /// Movement made while the pointer was free (a pause, a menu) must not turn the view once it is
    /// locked again: across a change of lock the pointer is placed, not moved.
    /// </summary>
    private void FeedPointer(InputState input, bool locked)
    {
        if (locked != _wasLocked)
        {
            _wasLocked = locked;
            _settling = SettleFrames;
        }
        Vector2 position = Raylib.GetMousePosition();
        if (_settling > 0)
        {
            _settling--;
            input.PlacePointer(position);
            return;
        }
        input.SetPointer(position);
    }

    private static unsafe void FeedGamepad(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            // Reports the loss only while the engine still counts a pad as connected.
            if (input.GamepadConnected)
            {
                input.SetGamepad(false);
            }
            return;
        }
        if (!input.GamepadConnected)
        {
            // The name is a native C string, hence the unsafe method; it is read only on
            // connection.
            input.SetGamepad(true, new string(Raylib.GetGamepadName(Pad)));
        }
        foreach ((Raylib_cs.GamepadButton native, Engine.Core.GamepadButton button) in KeyMap.GamepadButtons)
        {
            input.SetGamepadButton(button, Raylib.IsGamepadButtonDown(Pad, native));
        }
        // The library's sticks grow downward and its triggers rest at -1.
        input.SetAxis(EngineAxis.LeftX, Raylib.GetGamepadAxisMovement(Pad, NativeAxis.LeftX));
        // Negated so that pushing a stick up gives a positive value.
        input.SetAxis(EngineAxis.LeftY, -Raylib.GetGamepadAxisMovement(Pad, NativeAxis.LeftY));
        input.SetAxis(EngineAxis.RightX, Raylib.GetGamepadAxisMovement(Pad, NativeAxis.RightX));
        input.SetAxis(EngineAxis.RightY, -Raylib.GetGamepadAxisMovement(Pad, NativeAxis.RightY));
        input.SetAxis(EngineAxis.LeftTrigger, Trigger(Raylib.GetGamepadAxisMovement(Pad, NativeAxis.LeftTrigger)));
        input.SetAxis(EngineAxis.RightTrigger, Trigger(Raylib.GetGamepadAxisMovement(Pad, NativeAxis.RightTrigger)));
    }

    /// <summary>
    /// Maps -1..1 to 0..1: rest at -1 gives 0, halfway at 0 gives 0.5, fully pressed at 1 gives 1.
    /// </summary>
    private static float Trigger(float native) => (native + 1f) * 0.5f;
}
