using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.UI;

public class UiSystemWorldTests
{
    private static (HeadlessHost Host, UiButton Left, UiButton Right) Build()
    {
        var host = new HeadlessHost();
        var ui = new UiSystem();
        var canvas = new UiCanvas();
        var left = new UiButton("left") { Anchoring = UiFixture.At(100, 100, 100, 40) };
        var right = new UiButton("right") { Anchoring = UiFixture.At(300, 100, 100, 40) };
        canvas.Add(left);
        canvas.Add(right);
        ui.AddCanvas(canvas);
        host.World.AddSystem(FramePhase.Input, ui);
        return (host, left, right);
    }

    [Fact]
    public void A_joined_system_clicks_buttons_from_the_worlds_pointer()
    {
        (HeadlessHost host, UiButton left, UiButton _) = Build();
        using (host)
        {
            int clicks = 0;
            left.Click.Add(() => clicks++);

            // Canvas (150, 120) is window (150, 600) at the reference size.
            host.Input.SetPointer(new Vector2(150, 600));
            host.Input.SetMouseButton(MouseButton.Left, true);
            host.Step();
            host.Input.SetMouseButton(MouseButton.Left, false);
            host.Step();

            Assert.Equal(1, clicks);
            Assert.Same(left, host.World.FindSystem<UiSystem>()!.Hovered);
        }
    }

    [Fact]
    public void Arrow_keys_and_enter_navigate_and_submit()
    {
        (HeadlessHost host, UiButton left, UiButton right) = Build();
        using (host)
        {
            int clicks = 0;
            right.Click.Add(() => clicks++);

            host.Tap(Key.Down);
            host.Tap(Key.Right);
            host.Tap(Key.Enter);

            Assert.Equal(1, clicks);
            Assert.Same(right, host.World.FindSystem<UiSystem>()!.Focused);
        }
    }

    [Fact]
    public void A_failing_click_handler_logs_one_error_line()
    {
        (HeadlessHost host, UiButton left, UiButton _) = Build();
        using (host)
        {
            host.Log.ExpectError("click handler");
            left.Click.Add(() => throw new InvalidOperationException("no shop"));
            host.World.FindSystem<UiSystem>()!.Focus(left);

            host.Tap(Key.Enter);

            string line = Assert.Single(host.Log.Errors);
            Assert.Contains("InvalidOperationException: no shop", line);
        }
    }
}
