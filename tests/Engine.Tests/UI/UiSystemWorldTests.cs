using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.UI;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.UI;

public sealed class UiSystemWorldTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HeadlessDevice _device = new();
    private readonly SettingsStore _settings = SettingsStore.InMemory();
    private readonly UiButton _left = new("left") { Anchoring = UiFixture.At(100, 100, 100, 40) };
    private readonly UiButton _right = new("right") { Anchoring = UiFixture.At(300, 100, 100, 40) };

    public UiSystemWorldTests()
    {
        var canvas = new UiCanvas();
        canvas.Add(_left);
        canvas.Add(_right);
        // One device answers for both services, so a test changes the window size and the pointer
        // lock through _device.
        _host.World.Services.Register<IScreen>(_device);
        _host.World.Services.Register<IPointer>(_device);
        UiSystem.Install(_host.World, _settings).AddCanvas(canvas);
    }

    private UiSystem Ui => _host.World.FindSystem<UiSystem>()!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_left_stick_steps_the_focus_once_per_push_whatever_it_wobbles()
    {
        Ui.Focus(_left);
        // stick x per frame: where the focus is after it
        (float X, string Focused)[] frames =
        [
            (0.9f, "right"),  // pushed: one step
            (0.95f, "right"), // held
            (0.4f, "right"),  // wobbles back, still past the release point
            (0.8f, "right"),
            (0.1f, "right"),  // let go
            (-0.7f, "left"),  // pushed the other way: one step back
            (-0.5f, "left"),  // under the push point: no second step
        ];

        foreach ((float x, string focused) in frames)
        {
            _host.Input.SetAxis(GamepadAxis.LeftX, x);
            _host.Step();
            Assert.Equal(focused, Ui.Focused?.Name);
        }
        // With the pointer locked the stick walks the player and leaves the focus alone.
        _device.Locked = true;
        _host.Input.SetAxis(GamepadAxis.LeftX, 0f);
        _host.Step();
        _host.Input.SetAxis(GamepadAxis.LeftX, 1f);
        _host.Step();
        Assert.Equal("left", Ui.Focused?.Name);
    }

    [Fact]
    public void A_joined_system_clicks_buttons_from_the_worlds_pointer()
    {
        int clicks = 0;
        _left.Click.Add(() => clicks++);

        // Canvas (150, 120) is window (150, 600) at the reference size.
        _host.Input.SetPointer(new Vector2(150, 600));
        // Press and release get a step each, so the system meets the button down in one frame and
        // up in the next.
        _host.Input.SetMouseButton(MouseButton.Left, true);
        _host.Step();
        _host.Input.SetMouseButton(MouseButton.Left, false);
        _host.Step();

        Assert.Equal(1, clicks);
        Assert.Same(_left, Ui.Hovered);
        Assert.True(Ui.PointerOverInterface);
    }

    [Fact]
    public void The_window_size_comes_from_the_screen_and_a_locked_pointer_presses_nothing()
    {
        int clicks = 0;
        _left.Click.Add(() => clicks++);
        _device.Width = 1920;
        _device.Height = 1080;
        // Canvas (150, 120) is window (225, 900) at 1.5 pixels a unit.
        _host.Input.SetPointer(new Vector2(225, 900));
        _device.Locked = true;
        _host.Input.SetMouseButton(MouseButton.Left, true);
        _host.Step();
        _host.Input.SetMouseButton(MouseButton.Left, false);
        _host.Step();
        Assert.Equal(0, clicks);
        Assert.False(Ui.PointerOverInterface);

        // Freed again over the button, the pointer hovers it only once it moves: a panel that
        // opens as the pointer is freed shows its focus alone.
        _device.Locked = false;
        _host.Step();
        Assert.Null(Ui.Hovered);

        _host.Input.SetPointer(new Vector2(226, 900));
        _host.Step();
        Assert.Same(_left, Ui.Hovered);
    }

    [Fact]
    public void A_button_that_appears_under_a_still_pointer_is_hovered_once_the_pointer_moves_or_presses()
    {
        int clicks = 0;
        _right.Click.Add(() => clicks++);
        _right.Interactable = false;
        // Canvas (350, 120) is window (350, 600) at the reference size.
        _host.Input.SetPointer(new Vector2(350, 600));
        _host.Step();

        _right.Interactable = true;
        _host.Step();
        Assert.Null(Ui.Hovered);

        _host.Input.SetMouseButton(MouseButton.Left, true);
        _host.Step();
        _host.Input.SetMouseButton(MouseButton.Left, false);
        _host.Step();
        Assert.Same(_right, Ui.Hovered);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_interface_scale_is_a_saved_setting()
    {
        // 9 is above the largest scale allowed: the setter stores 3, and a second system built on
        // the same settings starts from that value.
        Ui.InterfaceScale = 9f;

        Assert.Equal(3f, _settings.GetFloat(SettingKeys.InterfaceScale));
        Assert.Equal(3f, new UiSystem(_settings).InterfaceScale);
    }

    [Fact]
    public void Arrow_keys_and_enter_navigate_and_submit()
    {
        int clicks = 0;
        _right.Click.Add(() => clicks++);

        _host.Tap(Key.Down);
        _host.Tap(Key.Right);
        _host.Tap(Key.Enter);

        Assert.Equal(1, clicks);
        Assert.Same(_right, Ui.Focused);
    }

    [Fact]
    public void A_failing_click_handler_logs_one_error_line()
    {
        _host.Log.ExpectError("click handler");
        _left.Click.Add(() => throw new InvalidOperationException("no shop"));
        Ui.Focus(_left);

        _host.Tap(Key.Enter);

        // Assert.Single fails on zero or several errors and returns the only one, so this checks
        // both the count and the text.
        Assert.Contains("InvalidOperationException: no shop", Assert.Single(_host.Log.Errors));
    }
}
