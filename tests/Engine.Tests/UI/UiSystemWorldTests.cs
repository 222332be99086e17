using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.UI;

public sealed class UiSystemWorldTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiButton _left = new("left") { Anchoring = UiFixture.At(100, 100, 100, 40) };
    private readonly UiButton _right = new("right") { Anchoring = UiFixture.At(300, 100, 100, 40) };

    public UiSystemWorldTests()
    {
        var canvas = new UiCanvas();
        canvas.Add(_left);
        canvas.Add(_right);
        var ui = new UiSystem();
        ui.AddCanvas(canvas);
        _host.World.AddSystem(FramePhase.Input, ui);
    }

    private UiSystem Ui => _host.World.FindSystem<UiSystem>()!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_joined_system_clicks_buttons_from_the_worlds_pointer()
    {
        int clicks = 0;
        _left.Click.Add(() => clicks++);

        // Canvas (150, 120) is window (150, 600) at the reference size.
        _host.Input.SetPointer(new Vector2(150, 600));
        _host.Input.SetMouseButton(MouseButton.Left, true);
        _host.Step();
        _host.Input.SetMouseButton(MouseButton.Left, false);
        _host.Step();

        Assert.Equal(1, clicks);
        Assert.Same(_left, Ui.Hovered);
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

        Assert.Contains("InvalidOperationException: no shop", Assert.Single(_host.Log.Errors));
    }
}
