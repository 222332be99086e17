/*
 * Drives the input map end to end on a headless host. A test writes raw device state through
 * _f.Raw, calls _f.Frame() to step the world, then reads the resulting actions from _f.Map. Raw
 * key and button state stays as set until it is changed, while pressed and released edges last a
 * single frame, so the number of Frame calls between a change and its assertion is part of what is
 * tested. Tests of saved settings call _f.Restart(), which opens a new store and map on the same
 * folder.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;

namespace Greyacre.Engine.Tests.Input;

public sealed class InputMapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class per test and per theory row, so no key state,
    /// binding or logged error carries over from one case to the next.
    /// </summary>
    private readonly InputFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Buttons_are_pressed_held_and_released_on_the_right_frames()
    {
        _f.Raw.SetKey(Key.Space, true);
        _f.Frame();
        Assert.True(_f.Map.WasPressed(TestActions.Jump) && _f.Map.IsHeld(TestActions.Jump));
        Assert.True(_f.Map.KeyWasPressed(Key.Space));

        // Space is still down in the raw state, so this second frame separates the edge, which
        // must be gone, from the hold, which must remain.
        _f.Frame();
        Assert.False(_f.Map.WasPressed(TestActions.Jump));
        Assert.True(_f.Map.IsHeld(TestActions.Jump));
        Assert.False(_f.Map.KeyWasPressed(Key.Space));

        _f.Raw.SetKey(Key.Space, false);
        _f.Frame();
        Assert.True(_f.Map.WasReleased(TestActions.Jump));
        Assert.False(_f.Map.IsHeld(TestActions.Jump));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_is_pressed_for_one_frame_and_released_on_the_next()
    {
        // The feed reads the key as up, then reports the press it missed.
        _f.Raw.SetKey(Key.Space, false);
        // The tap is recorded apart from the key's state, which stays up. Without that record the
        // frame would sample only an unpressed key and the jump would be lost.
        _f.Raw.TapKey(Key.Space);
        _f.Frame();
        Assert.True(_f.Map.WasPressed(TestActions.Jump) && _f.Map.IsHeld(TestActions.Jump));

        _f.Raw.SetKey(Key.Space, false);
        _f.Frame();
        Assert.True(_f.Map.WasReleased(TestActions.Jump));

        _f.Frame();
        Assert.False(_f.Map.IsHeld(TestActions.Jump) || _f.Map.WasPressed(TestActions.Jump) || _f.Map.WasReleased(TestActions.Jump));
    }

    [Fact]
    public void A_button_bound_twice_stays_held_until_both_controls_are_let_go()
    {
        _f.Raw.SetGamepad(true, "pad");
        _f.Raw.SetKey(Key.E, true);
        // Interact is bound to both E and FaceWest. Letting go of E alone must not raise a release
        // edge, because the action as a whole is still held by the pad button.
        _f.Raw.SetGamepadButton(GamepadButton.FaceWest, true);
        _f.Frame();
        _f.Raw.SetKey(Key.E, false);
        _f.Frame();
        Assert.True(_f.Map.IsHeld(TestActions.Interact));
        Assert.False(_f.Map.WasReleased(TestActions.Interact));
        _f.Raw.SetGamepadButton(GamepadButton.FaceWest, false);
        _f.Frame();
        Assert.True(_f.Map.WasReleased(TestActions.Interact));
    }

    // Stick (x, y) -> (Horizontal, Vertical) with the default 0.2 radial dead zone.
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]       // inside the zone
    [InlineData(0.2f, 0f, 0f, 0f)]       // on its edge
    [InlineData(0.12f, 0.12f, 0f, 0f)]   // diagonal, still inside the circle
    [InlineData(0.6f, 0f, 0.5f, 0f)]     // rescaled from the zone's edge
    [InlineData(0f, -1f, 0f, -1f)]       // full back
    [InlineData(1f, 1f, 0.7071f, 0.7071f)] // past the rim: direction kept, length clamped to 1
    public void Stick_maps_to_the_movement_axes_through_the_dead_zone(float x, float y, float horizontal, float vertical)
    {
        _f.Raw.SetGamepad(true, "pad");
        _f.Raw.SetAxis(GamepadAxis.LeftX, x);
        _f.Raw.SetAxis(GamepadAxis.LeftY, y);
        _f.Frame();
        // The zone works on the stick's length, and what lies beyond it is stretched to the full
        // range: 0.6 gives (0.6 - 0.2) / (1 - 0.2) = 0.5. For (1, 1) the length of about 1.414 is
        // clamped to 1, leaving 0.7071 on both axes.
        Assert.Equal(horizontal, _f.Map.Axis(TestActions.Horizontal), 3);
        Assert.Equal(vertical, _f.Map.Axis(TestActions.Vertical), 3);
    }

    [Fact]
    public void Keys_and_stick_add_up_and_clamp_and_opposite_keys_cancel()
    {
        _f.Raw.SetGamepad(true, "pad");
        _f.Raw.SetKey(Key.D, true);
        _f.Raw.SetAxis(GamepadAxis.LeftX, 1f);
        _f.Raw.SetKey(Key.W, true);
        _f.Raw.SetKey(Key.S, true);
        _f.Frame();
        // D and the full stick add up to 2, which is clamped to 1. On the other axis W gives +1
        // and S, bound as negative, gives -1, so they cancel to 0.
        Assert.Equal(1f, _f.Map.Axis(TestActions.Horizontal));
        Assert.Equal(0f, _f.Map.Axis(TestActions.Vertical));
    }

    [Fact]
    public void Trigger_fires_past_its_dead_zone_and_half_way()
    {
        _f.Raw.SetGamepad(true, "pad");
        // An analog control bound to a button action needs a firing point: 0.4 must stay below it
        // and 0.8 must pass it, which then yields the same pressed and released edges as a key.
        _f.Raw.SetAxis(GamepadAxis.RightTrigger, 0.4f);
        _f.Frame();
        Assert.False(_f.Map.IsHeld(TestActions.Use));
        _f.Raw.SetAxis(GamepadAxis.RightTrigger, 0.8f);
        _f.Frame();
        Assert.True(_f.Map.WasPressed(TestActions.Use));
        _f.Raw.SetAxis(GamepadAxis.RightTrigger, 0f);
        _f.Frame();
        Assert.True(_f.Map.WasReleased(TestActions.Use));
    }

    [Fact]
    public void A_placed_pointer_drops_the_movement_gathered_before_it_and_moves_on_from_there()
    {
        _f.Raw.SetPointer(new Vector2(100f, 100f));
        _f.Frame();
        // Moved while free, then put back at the window's middle when locked: none of it is look.
        _f.Raw.SetPointer(new Vector2(900f, 300f));
        // Placing the pointer has to discard the 800 pixels gathered since the last frame and make
        // (640, 360) the new reference. Otherwise locking the pointer would swing the view.
        _f.Raw.PlacePointer(new Vector2(640f, 360f));
        _f.Frame();
        float placed = _f.Map.Axis(TestActions.LookX);
        _f.Raw.SetPointer(new Vector2(650f, 360f));
        _f.Frame();

        // Only the 10 pixels from 640 to 650 count, and at the default sensitivity they give 10 *
        // 0.15 = 1.5.
        Assert.Equal((0f, 1.5f), (placed, _f.Map.Axis(TestActions.LookX)));
    }

    [Fact]
    public void Look_follows_the_mouse_with_sensitivity_and_invert_and_the_stick_by_time()
    {
        _f.Raw.AddPointerMovement(new Vector2(10f, 20f));
        _f.Frame();
        Assert.Equal(1.5f, _f.Map.Axis(TestActions.LookX), 4);
        Assert.Equal(-3f, _f.Map.Axis(TestActions.LookY), 4); // pointer down looks down

        _f.Map.Sensitivity = 2f;
        _f.Map.InvertY = true;
        _f.Raw.AddPointerMovement(new Vector2(10f, 20f));
        _f.Frame();
        // The same movement with sensitivity 2 gives 10 * 0.15 * 2 = 3. Vertically, 20 pixels give
        // 6, and the inversion turns the sign that was negative before.
        Assert.Equal(3f, _f.Map.Axis(TestActions.LookX), 4);
        Assert.Equal(6f, _f.Map.Axis(TestActions.LookY), 4);

        _f.Raw.SetGamepad(true, "pad");
        _f.Raw.SetAxis(GamepadAxis.RightX, 1f);
        _f.Frame();
        // Pointer movement is a distance, but a stick is a rate and must be scaled by the frame
        // time, here 1/60 s. Sensitivity applies as well, hence the factor 2. The pointer adds
        // nothing, as its movement was used up by the previous frame.
        Assert.Equal(InputMap.StickDegreesPerSecond * 2f / 60f, _f.Map.Axis(TestActions.LookX), 3);

        _f.Restart();
        Assert.Equal(2f, _f.Map.Sensitivity);
        Assert.True(_f.Map.InvertY);
    }

    [Fact]
    public void Unknown_action_reads_as_idle_and_is_reported_once()
    {
        _f.Host.Log.ExpectError("Unknown input action 'Dance'");
        _f.Frame();
        Assert.Equal(0f, _f.Map.Axis("Dance"));
        Assert.False(_f.Map.WasPressed("Dance"));
        // Two lookups of the same unknown name leave one entry, so code that polls a misspelt
        // action every frame does not flood the log.
        Assert.Single(_f.Host.Log.Errors);
    }

    [Theory]
    [InlineData("Key:J,Key:Nope")]  // a control that does not exist
    [InlineData("")]                // no control at all: the action would be out of reach
    [InlineData(" , ")]
    public void A_damaged_or_empty_binding_setting_keeps_the_defaults_with_one_error(string setting)
    {
        _f.Host.Log.ExpectError(SettingKeys.Binding(TestActions.Jump));
        // The setting must be written before the restart, because bindings are read when a map is
        // installed.
        _f.Settings.SetString(SettingKeys.Binding(TestActions.Jump), setting);
        _f.Restart();
        // The list is taken whole or not at all: in the first case the valid Key:J is dropped
        // together with Key:Nope, instead of leaving the action half bound.
        Assert.Equal(_f.Map.Find(TestActions.Jump)!.Defaults, _f.Map.Find(TestActions.Jump)!.Bindings);
        Assert.Single(_f.Host.Log.Errors);
    }
}
