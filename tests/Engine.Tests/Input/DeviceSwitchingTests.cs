/*
 * Checks how the input map decides which device the player is using, and what follows from it:
 * button prompts, change events and gamepad state. Tests set raw device state through _f.Raw and
 * then call _f.Frame, which lets the map take it in. LastDevice starts as keyboard and mouse, and
 * _changes collects the reported switches.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;

namespace Greyacre.Engine.Tests.Input;

public sealed class DeviceSwitchingTests : IDisposable
{
    private readonly InputFixture _f = new();
    private readonly List<InputDevice> _changes = [];

    public DeviceSwitchingTests() => _f.Map.DeviceChanged += _changes.Add;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Prompts_follow_the_device_used_last()
    {
        Assert.Equal(InputDevice.KeyboardMouse, _f.Map.LastDevice);
        Assert.Equal("E", _f.Map.Prompt(TestActions.Interact));

        _f.Raw.SetGamepad(true, "Test Pad");
        _f.Raw.SetGamepadButton(GamepadButton.FaceSouth, true);
        _f.Frame();
        Assert.Equal(InputDevice.Gamepad, _f.Map.LastDevice);
        Assert.Equal("X button", _f.Map.Prompt(TestActions.Interact));
        Assert.Equal("RT", _f.Map.Prompt(TestActions.Use));

        // Eight units of movement count as use of the mouse, while the (1, 1) in the jitter test
        // does not.
        _f.Raw.AddPointerMovement(new Vector2(8f, 0f));
        _f.Frame();
        Assert.Equal(InputDevice.KeyboardMouse, _f.Map.LastDevice);
        Assert.Equal("Left Mouse", _f.Map.Prompt(TestActions.Use));
        // One event per switch, and none for the device the map starts with.
        Assert.Equal([InputDevice.Gamepad, InputDevice.KeyboardMouse], _changes);
    }

    [Fact]
    public void Jitter_and_a_resting_stick_do_not_switch_the_device()
    {
        _f.Raw.SetGamepad(true, "Test Pad");
        // Makes the gamepad the current device first, so that a wrong switch by the jitter would
        // show.
        _f.Raw.SetGamepadButton(GamepadButton.Start, true);
        _f.Frame();
        _f.Raw.AddPointerMovement(new Vector2(1f, 1f));
        _f.Frame();
        Assert.Equal(InputDevice.Gamepad, _f.Map.LastDevice);

        // Key and stick change in the same frame; the resting stick must not win over the key.
        _f.Raw.SetKey(Key.W, true);
        _f.Raw.SetAxis(GamepadAxis.LeftX, 0.15f); // inside the dead zone
        _f.Frame();
        Assert.Equal(InputDevice.KeyboardMouse, _f.Map.LastDevice);
    }

    [Fact]
    public void Unplugging_the_gamepad_in_use_falls_back_to_keyboard_and_mouse()
    {
        _f.Raw.SetGamepad(true, "Test Pad");
        _f.Raw.SetAxis(GamepadAxis.RightY, 0.9f);
        _f.Frame();
        Assert.True(_f.Map.GamepadConnected);
        Assert.Equal(InputDevice.Gamepad, _f.Map.LastDevice);

        _f.Raw.SetGamepad(false);
        _f.Frame();

        Assert.False(_f.Map.GamepadConnected);
        Assert.Equal(InputDevice.KeyboardMouse, _f.Map.LastDevice);
        // The stick was last set to 0.9 and never moved back, yet the axis reads zero once the
        // gamepad is gone.
        Assert.Equal(0f, _f.Map.Axis(TestActions.LookY));
        Assert.True(_f.Host.Log.Contains("Gamepad connected: Test Pad"));
        Assert.True(_f.Host.Log.Contains("Gamepad disconnected"));

        _f.Raw.SetGamepad(true, "Test Pad");
        _f.Raw.SetGamepadButton(GamepadButton.FaceEast, true);
        _f.Frame();
        // A press in the very frame of reconnecting already counts, both as an action and as use
        // of the gamepad.
        Assert.True(_f.Map.WasPressed(TestActions.Crouch));
        Assert.Equal(InputDevice.Gamepad, _f.Map.LastDevice);
    }
}
