/*
 * Checks focus movement by direction keys, submit and pointer press. Build lays out seven named
 * buttons around "mid", and each test focuses a starting point, feeds single input frames through
 * the fixture's Step, and reads the system's Focused element. The positions are chosen so that
 * distance and angle decide between candidates, so moving one button can change the expected
 * answer of several cases. Step keeps the pointer where it was and unpressed, which leaves focus
 * to the keys.
 */
using Greyacre.Engine.UI;

namespace Greyacre.Engine.Tests.UI;

public class NavigationTests
{
    // Button centres relative to "mid": right (200, 0), farRight (400, 0), upRight (150, 150),
    // up (0, 200), down (20, -200), left (-300, 20).
    private static (UiFixture Ui, Dictionary<string, UiButton> Buttons) Build()
    {
        // "mid" must stay first in this list: the test of the first step relies on it being the
        // first button added to the canvas.
        var ui = new UiFixture();
        var buttons = new Dictionary<string, UiButton>();
        foreach ((string name, float x, float y) in new[]
        {
            ("mid", 500f, 300f), ("right", 700f, 300f), ("farRight", 900f, 300f), ("upRight", 650f, 450f),
            ("up", 500f, 500f), ("down", 520f, 100f), ("left", 200f, 320f),
        })
        {
            // x and y are the lower-left corner of a 100 x 40 button, so its centre is 50 right
            // and 20 up from there.
            buttons[name] = ui.Button(x, y, name: name);
        }
        return (ui, buttons);
    }

    [Theory]
    [InlineData("mid", UiDirection.Right, "right")]
    [InlineData("mid", UiDirection.Up, "up")]
    [InlineData("mid", UiDirection.Down, "down")]
    [InlineData("mid", UiDirection.Left, "left")]
    [InlineData("right", UiDirection.Left, "mid")]
    [InlineData("right", UiDirection.Up, "upRight")]
    [InlineData("right", UiDirection.Right, "farRight")]
    // Nothing further that way: focus stays.
    [InlineData("farRight", UiDirection.Right, "farRight")]
    [InlineData("up", UiDirection.Up, "up")]
    // Nothing within 45 degrees: the best of the rest.
    [InlineData("left", UiDirection.Up, "up")]
    public void A_step_focuses_the_nearest_button_in_that_direction(string from, UiDirection direction, string expected)
    {
        (UiFixture ui, Dictionary<string, UiButton> buttons) = Build();
        ui.System.Focus(buttons[from]);

        // From "mid" going right, "right" is 200 away and "upRight" about 212, at exactly 45
        // degrees. From "left" going up, "up" is 300 across and 180 up, about 59 degrees off, and
        // wins only because nothing lies closer to the direction.
        ui.Step(direction);

        Assert.Equal(expected, ui.System.Focused?.Name);
        Assert.Equal(UiSelectState.Focused, buttons[expected].State);
    }

    [Fact]
    public void Disabled_and_non_navigable_buttons_are_passed_over()
    {
        (UiFixture ui, Dictionary<string, UiButton> buttons) = Build();
        // Two different reasons to be skipped: "right" cannot be used at all, while "farRight"
        // stays usable but opts out of navigation. That leaves "upRight" as the candidate to the
        // right.
        buttons["right"].Interactable = false;
        buttons["farRight"].Navigable = false;
        ui.System.Focus(buttons["mid"]);

        ui.Step(UiDirection.Right);

        Assert.Equal("upRight", ui.System.Focused?.Name);
    }

    [Fact]
    public void The_first_step_focuses_the_default_or_else_the_first_button()
    {
        (UiFixture ui, Dictionary<string, UiButton> buttons) = Build();
        // With nothing focused, a step only picks a starting point. The direction is not applied,
        // or focus would land on "down".
        ui.Step(UiDirection.Down);
        Assert.Equal("mid", ui.System.Focused?.Name);

        // Focus has to be cleared first, as the default is consulted only when nothing holds
        // focus.
        ui.System.Focus(null);
        ui.Canvas.DefaultFocus = buttons["left"];
        ui.Step(UiDirection.Down);
        Assert.Equal("left", ui.System.Focused?.Name);
    }

    [Fact]
    public void Submit_clicks_the_focused_button_only_while_it_is_interactable()
    {
        (UiFixture ui, Dictionary<string, UiButton> buttons) = Build();
        int clicks = 0;
        buttons["mid"].Click.Add(() => clicks++);
        ui.System.Focus(buttons["mid"]);

        ui.Step(submit: true);
        buttons["mid"].Interactable = false;
        // The button became unusable while focused, so this frame must not click it and must also
        // drop the focus, leaving it null.
        ui.Step(submit: true);

        Assert.Equal(1, clicks);
        Assert.Null(ui.System.Focused);
    }

    [Fact]
    public void A_focused_slider_takes_left_and_right_and_passes_up_and_down_on()
    {
        (UiFixture ui, Dictionary<string, UiButton> buttons) = Build();
        // Centred at (550, 220), straight below "mid" at (550, 320), which makes "mid" the target
        // of the step up.
        UiSlider slider = ui.Add(new UiSlider { Max = 10, WholeNumbers = true, Anchoring = UiFixture.At(500, 200, 100, 40) });
        ui.System.Focus(slider);

        ui.Step(UiDirection.Right);
        ui.Step(UiDirection.Right);
        ui.Step(UiDirection.Left);
        // Whole-number steps are 1 each: 0, 1, 2, then back to 1. Focus has to stay put, though
        // other buttons lie to both sides.
        Assert.Equal(1, slider.Value);
        Assert.Same(slider, ui.System.Focused);

        ui.Step(UiDirection.Up);
        Assert.Same(buttons["mid"], ui.System.Focused);
    }

    [Fact]
    public void Pressing_a_button_with_the_pointer_focuses_it()
    {
        (UiFixture ui, Dictionary<string, UiButton> buttons) = Build();
        // The centre of "left", whose corner is at (200, 320).
        ui.Click(new System.Numerics.Vector2(250, 340));
        Assert.Same(buttons["left"], ui.System.Focused);
    }
}
