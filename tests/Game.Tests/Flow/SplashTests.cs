/*
 * Checks that the splash leads to the menu by itself after its time, or at once on a key, mouse
 * button or gamepad button. Splashed registers an empty menu scene and adds the Splash component,
 * and the tests step the host and look at the pending or loaded scene.
 */
using Greyacre.Engine.Core;
using Greyacre.Game.Flow;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Flow;

public sealed class SplashTests
{
    [Fact]
    public void The_splash_asks_for_the_menu_after_8_seconds_once()
    {
        using HeadlessHost host = Splashed();

        host.StepSeconds(7.9f);
        Assert.Null(host.World.PendingScene);
        // 7.9 and 0.2 seconds straddle the limit, ending at 8.1.
        host.StepSeconds(0.2f);

        Assert.Equal(Splash.MenuScene, host.World.SceneName);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    [InlineData("pad")]
    public void Any_key_click_or_button_skips_to_the_menu_at_once(string press)
    {
        using HeadlessHost host = Splashed();
        // Lets the splash run before the press, so the input arrives as a fresh change.
        host.Step(2);

        switch (press)
        {
            case "key":
                host.Input.SetKey(Key.Q, true);
                break;
            case "click":
                host.Input.SetMouseButton(MouseButton.Right, true);
                break;
            default:
                host.Input.SetGamepadButton(GamepadButton.Start, true);
                break;
        }
        host.Step();

        // Accepts both a scene still waiting and one already loaded, as one step may end in either
        // state.
        Assert.Equal(Splash.MenuScene, host.World.PendingScene ?? host.World.SceneName);
    }

    private static HeadlessHost Splashed()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register(Splash.MenuScene, static _ => { });
        host.Create("Splash").Add(new Splash());
        return host;
    }
}
