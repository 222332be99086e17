/*
 * Covers changing controls at run time: replacing a slot, conflicts with another action, capturing
 * a pressed control, and resetting. Most tests call Rebind on the map and then _f.Restart(), so
 * that what they check has gone through the settings file and not just the live map. Slot numbers
 * refer to the binding order in TestActions, where slot 0 of a button action is its key or mouse
 * button and slot 1 its gamepad control.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;

namespace Greyacre.Engine.Tests.Input;

public sealed class RebindingTests : IDisposable
{
    private readonly InputFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Steps one frame with the key down, then lifts it without stepping again. The press edge is
    /// therefore still readable on return, and the release is seen only by the caller's next frame.
    /// </summary>
    private void Tap(Key key)
    {
        _f.Raw.SetKey(key, true);
        _f.Frame();
        _f.Raw.SetKey(key, false);
    }

    [Fact]
    public void Rebound_button_is_read_back_after_a_restart()
    {
        RebindResult result = _f.Map.Rebind(TestActions.Jump, 0, InputBinding.Of(Key.J));
        Assert.Equal(new RebindResult(true, null), result);

        _f.Restart();

        Tap(Key.J);
        Assert.True(_f.Map.WasPressed(TestActions.Jump));
        // Lets the release of J take effect first. If J went up and Space down in the same frame,
        // an action still bound to Space would stay held without a new press, and the next check
        // would pass for the wrong reason.
        _f.Frame();
        Tap(Key.Space);
        Assert.False(_f.Map.WasPressed(TestActions.Jump));
        Assert.Equal("J", _f.Map.Prompt(TestActions.Jump));
        // The whole list is saved in slot order, including the gamepad control that was not
        // touched.
        Assert.Equal("Key:J,Pad:FaceSouth", _f.Settings.GetString(SettingKeys.Binding(TestActions.Jump)));
    }

    [Fact]
    public void A_control_bound_elsewhere_is_reported_and_nothing_changes()
    {
        RebindResult result = _f.Map.Rebind(TestActions.Jump, 0, InputBinding.Of(Key.E));

        // On a refusal the result names the action that holds the control, which a caller can show
        // before trying again with takeFromOther.
        Assert.Equal(new RebindResult(false, TestActions.Interact), result);
        Assert.Equal("Space", _f.Map.Prompt(TestActions.Jump));
        Assert.Equal("E", _f.Map.Prompt(TestActions.Interact));
        Assert.False(_f.Settings.Contains(SettingKeys.Binding(TestActions.Jump)));
    }

    [Fact]
    public void Taking_the_last_control_of_another_action_gives_it_the_control_given_up()
    {
        // Takes FaceWest first, which leaves Interact with E alone. The next call then takes that
        // last control, so Interact receives the Space that Jump gives up instead of ending with
        // nothing.
        _f.Map.Rebind(TestActions.Jump, 1, InputBinding.Of(GamepadButton.FaceWest), takeFromOther: true);

        RebindResult result = _f.Map.Rebind(TestActions.Jump, 0, InputBinding.Of(Key.E), takeFromOther: true);
        _f.Restart();

        Assert.Equal(new RebindResult(true, TestActions.Interact), result);
        Assert.Equal(("E", "Space"), (_f.Map.Prompt(TestActions.Jump), _f.Map.Prompt(TestActions.Interact)));
        Tap(Key.Space);
        Assert.True(_f.Map.WasPressed(TestActions.Interact));
    }

    [Fact]
    public void Taking_a_control_from_another_action_moves_it_and_saves_both()
    {
        RebindResult result = _f.Map.Rebind(TestActions.Jump, 0, InputBinding.Of(Key.E), takeFromOther: true);
        Assert.Equal(new RebindResult(true, TestActions.Interact), result);

        _f.Restart();

        Assert.Equal("E", _f.Map.Prompt(TestActions.Jump));
        // Interact still has FaceWest, so it is not handed Space in exchange. Its prompt is empty
        // because no key is left to name.
        Assert.Equal("", _f.Map.Prompt(TestActions.Interact));
        Tap(Key.E);
        Assert.True(_f.Map.WasPressed(TestActions.Jump));
        Assert.False(_f.Map.WasPressed(TestActions.Interact));
    }

    [Fact]
    public void A_key_put_into_the_back_slot_of_an_axis_keeps_pulling_back()
    {
        // The new binding carries no minus sign itself. Slot 1 held S as negative, and the slot's
        // direction is kept, so K reads -1 even after being saved and reloaded.
        _f.Map.Rebind(TestActions.Vertical, 1, InputBinding.Of(Key.K));
        _f.Restart();
        _f.Raw.SetKey(Key.K, true);
        _f.Frame();
        Assert.Equal(-1f, _f.Map.Axis(TestActions.Vertical));
        Assert.Equal("W/K", _f.Map.Prompt(TestActions.Vertical));
    }

    [Fact]
    public void Capture_offers_the_control_pressed_this_frame_and_appending_adds_a_slot()
    {
        _f.Raw.SetKey(Key.G, true);
        _f.Frame();
        InputBinding captured = Assert.NotNull(_f.Map.CaptureBinding());

        // An index past the end appends: Swap has two bindings, so slot 99 becomes the third.
        _f.Map.Rebind(TestActions.Swap, 99, captured);

        Assert.Equal([InputBinding.Of(Key.R), InputBinding.Of(GamepadButton.FaceNorth), InputBinding.Of(Key.G)],
            _f.Map.Find(TestActions.Swap)!.Bindings);
    }

    [Fact]
    public void Reset_restores_defaults_and_forgets_saved_bindings()
    {
        _f.Map.Rebind(TestActions.Jump, 0, InputBinding.Of(Key.J));
        _f.Map.ResetBindings();
        _f.Restart();
        Assert.Equal("Space", _f.Map.Prompt(TestActions.Jump));
        // Removing the saved entries matters as much as restoring the live map, since a leftover
        // Key:J would come back at the next start.
        Assert.DoesNotContain(_f.Settings.Values.Keys, k => k.StartsWith(SettingKeys.BindingPrefix, StringComparison.Ordinal));
    }
}
