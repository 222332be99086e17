/*
 * Compares the KeyMap tables with the engine's enums, so a newly added key or button fails here
 * until it is mapped.
 */
using Greyacre.Desktop.Input;
using Greyacre.Engine.Core;

namespace Greyacre.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_exactly_one_native_key_and_no_native_key_is_used_twice()
    {
        // Comparing sorted lists, not sets, exposes missing, surplus and repeated keys alike.
        // Key.None must have no entry.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), KeyMap.Keys.Select(k => k.Key).Order());
        Assert.Equal(KeyMap.Keys.Length, KeyMap.Keys.Select(k => k.Native).Distinct().Count());
    }

    [Fact]
    public void Every_mouse_and_gamepad_button_is_mapped_once()
    {
        Assert.Equal(Enum.GetValues<Engine.Core.MouseButton>().Order(), KeyMap.MouseButtons.Select(b => b.Button).Order());
        Assert.Equal(Enum.GetValues<Engine.Core.GamepadButton>().Order(), KeyMap.GamepadButtons.Select(b => b.Button).Order());
        Assert.Equal(KeyMap.GamepadButtons.Length, KeyMap.GamepadButtons.Select(b => b.Native).Distinct().Count());
    }
}
