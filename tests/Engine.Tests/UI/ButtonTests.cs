/*
 * Checks click events, buttons and toggles by feeding pointer positions and button states through
 * a UI fixture, frame by frame. Click and Drag are the fixture's short forms, and Frame is used
 * where a test has to act between press and release. Two tests raise a UiEvent directly to pin
 * down how its handler list behaves when a handler throws or changes it. Handlers record their
 * calls in local lists and counters, which are compared after the input has been played.
 */
using System.Numerics;
using Greyacre.Engine.UI;

namespace Greyacre.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Points inside buttons placed at (0, 0) and (200, 0); neither point falls on the other's
    /// button.
    /// </summary>
    private static readonly Vector2 OnA = new(50, 20);
    private static readonly Vector2 OnB = new(250, 20);

    [Fact]
    public void Click_handlers_can_be_added_removed_and_removed_all_while_bindings_stay()
    {
        var ui = new UiFixture();
        UiButton button = ui.Button(0, 0);
        var calls = new List<string>();
        void Added() => calls.Add("added");
        button.Click.Bind(() => calls.Add("bound"));
        button.Click.Add(Added);
        // Adding the same handler twice makes it run twice, and one Remove takes away only one of
        // the two. Removal works with a method name because delegates to the same method and
        // target compare equal.
        button.Click.Add(Added);

        ui.Click(OnA);
        Assert.Equal(["bound", "added", "added"], calls);

        calls.Clear();
        Assert.True(button.Click.Remove(Added));
        ui.Click(OnA);
        Assert.Equal(["bound", "added"], calls);

        calls.Clear();
        button.Click.RemoveAll();
        // False shows that RemoveAll really emptied the added handlers, while the bound one still
        // runs on the next click.
        Assert.False(button.Click.Remove(Added));
        ui.Click(OnA);
        Assert.Equal(["bound"], calls);
    }

    [Fact]
    public void A_handler_that_throws_does_not_stop_the_others()
    {
        var calls = 0;
        var click = new UiEvent("click");
        // The throwing handler is added first, so the counter can rise only if the raise carries
        // on past the exception.
        click.Add(() => throw new InvalidOperationException("boom"));
        click.Add(() => calls++);

        click.Raise();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Handlers_changed_during_a_raise_count_from_the_next_raise()
    {
        var calls = new List<int>();
        var click = new UiEvent("click");
        void Second() => calls.Add(2);
        // The first handler changes the list while it is being raised. Second still runs although
        // it has just been removed, and the new handler does not run yet, so the raise has to work
        // from the handlers present at its start.
        click.Add(() =>
        {
            calls.Add(1);
            click.Remove(Second);
            click.Add(() => calls.Add(3));
        });
        click.Add(Second);

        click.Raise();
        Assert.Equal([1, 2], calls);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_interactable_buttons_click(bool interactable, int clicks)
    {
        var ui = new UiFixture();
        UiButton button = ui.Button(0, 0);
        button.Interactable = interactable;
        int count = 0;
        button.Click.Add(() => count++);

        ui.Click(OnA);

        Assert.Equal(clicks, count);
        // The pointer is still over the button after the release, which is why an interactable one
        // ends as hovered and not as normal.
        Assert.Equal(interactable ? UiSelectState.Hovered : UiSelectState.Disabled, button.State);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        var ui = new UiFixture();
        UiButton a = ui.Button(0, 0);
        UiButton b = ui.Button(200, 0);
        int clicksA = 0, clicksB = 0;
        a.Click.Add(() => clicksA++);
        b.Click.Add(() => clicksB++);

        // Both directions are tried, so neither the button pressed nor the one released on may
        // count a click by itself.
        ui.Drag(OnA, OnB);
        ui.Drag(OnB, OnA);
        Assert.Equal((0, 0), (clicksA, clicksB));

        // Leaving and coming back before release still clicks.
        ui.Frame(OnA, true);
        // The pointer stays down while it is over the other button, so the press still belongs to
        // the first one when it returns.
        ui.Frame(OnB, true);
        ui.Frame(OnA, true);
        ui.Frame(OnA, false);
        Assert.Equal((1, 0), (clicksA, clicksB));
    }

    [Fact]
    public void A_button_disabled_while_pressed_does_not_click_on_release()
    {
        var ui = new UiFixture();
        UiButton button = ui.Button(0, 0);
        int count = 0;
        button.Click.Add(() => count++);
        var held = new List<bool>();
        button.Held.Add(held.Add);

        ui.Frame(OnA, true);
        Assert.Equal(UiSelectState.Pressed, button.State);
        // Disabling comes between press and release. The press must be given up without a click,
        // yet Held still has to report one false, or a listener would go on believing that the
        // button is down.
        button.Interactable = false;
        ui.Frame(OnA, true);
        ui.Frame(OnA, false);

        Assert.Equal(0, count);
        Assert.Equal([true, false], held);
    }

    [Fact]
    public void The_top_most_button_takes_the_click()
    {
        var ui = new UiFixture();
        UiButton under = ui.Button(0, 0);
        UiButton over = ui.Button(50, 0);
        int underClicks = 0, overClicks = 0;
        under.Click.Add(() => underClicks++);
        over.Click.Add(() => overClicks++);

        // This point is inside both buttons, and the one added later lies on top and takes the
        // click alone.
        ui.Click(new Vector2(75, 20));

        Assert.Equal((0, 1), (underClicks, overClicks));
    }

    [Fact]
    public void A_label_inside_a_button_passes_the_click_to_the_button()
    {
        var ui = new UiFixture();
        UiButton button = ui.Button(0, 0);
        // The image fills the whole button, so the click lands on the image first and has to reach
        // its parent.
        ui.Add(new UiImage { Anchoring = UiAnchoring.Stretch() }, button);
        int count = 0;
        button.Click.Add(() => count++);

        ui.Click(OnA);

        Assert.Equal(1, count);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_only_while_on()
    {
        var ui = new UiFixture();
        var toggle = ui.Add(new UiToggle { Anchoring = UiFixture.At(0, 0, 100, 40) });
        var mark = ui.Add(new UiImage(), toggle);
        toggle.Checkmark = mark;
        var changes = new List<bool>();
        toggle.Changed.Add(changes.Add);

        ui.Click(OnA);
        Assert.True(mark.ActiveSelf);
        ui.Click(OnA);
        // With notify off, the state and the checkmark change but Changed is not raised, so the
        // list below ends with the second click's false although the toggle is on.
        toggle.SetIsOn(true, notify: false);

        Assert.Equal([true, false], changes);
        Assert.True(toggle.IsOn && mark.ActiveSelf);
    }
}
