/*
 * Pins down which tokens InputBinding.TryParse accepts and how a parsed control is named for the
 * player. One theory feeds tokens that must be refused, the other parses a valid token and
 * compares its DisplayName.
 */
using Greyacre.Engine.Input;

namespace Greyacre.Engine.Tests.Input;

public class InputBindingTests
{
    [Theory]
    [InlineData("")]
    [InlineData("Key")]
    [InlineData("Key:")]
    [InlineData("Key:None")]
    [InlineData("Key:99")]       // a number, not a name
    [InlineData("Key:A B")]
    [InlineData("key:a")]        // names are case-sensitive
    [InlineData("Pad:Turbo")]
    [InlineData("Pointer:Z")]
    [InlineData("Wheel:Up")]
    [InlineData("--Key:A")]
    public void Tokens_that_name_no_control_are_refused(string token) =>
        Assert.False(InputBinding.TryParse(token, out _));

    [Theory]
    [InlineData("Key:E", "E")]
    [InlineData("Key:Digit3", "3")]
    [InlineData("Key:LeftShift", "Left Shift")]
    [InlineData("Key:F12", "F12")]
    [InlineData("Key:Keypad7", "Keypad 7")]
    [InlineData("Mouse:Left", "Left Mouse")]
    [InlineData("Pad:FaceWest", "X button")]
    [InlineData("Pad:Start", "Start")]
    [InlineData("Axis:RightTrigger", "RT")]
    [InlineData("-Axis:LeftY", "Left Stick")]
    [InlineData("-Wheel", "Wheel Down")]
    public void Controls_have_readable_names(string token, string shown)
    {
        Assert.True(InputBinding.TryParse(token, out InputBinding? b));
        // Reading b.Value relies on the parse asserted above. The sign reaches only some names:
        // -Wheel reads as Wheel Down, while -Axis:LeftY is still plain Left Stick.
        Assert.Equal(shown, b.Value.DisplayName);
    }
}
