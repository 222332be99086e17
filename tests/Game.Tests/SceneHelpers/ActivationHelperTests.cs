/*
 * Tests small scene helpers that switch objects on and off, by stepping a HeadlessHost and reading
 * the active flags. Input is set between frames, so a helper sees a press or a release on the next
 * Step.
 */
using Greyacre.Engine.Core;
using Greyacre.Game.SceneHelpers;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.SceneHelpers;

public sealed class ActivationHelperTests
{
    [Fact]
    public void Start_switches_turn_the_city_on_and_their_own_object_off()
    {
        using var host = new HeadlessHost();
        var city = host.Create("city");
        city.Deactivate();
        host.Create("activator").Add(new CityActivator { city = city });
        var doomed = host.Create("doomed");
        doomed.Add<disable_em>();

        host.Step();

        Assert.True(city.ActiveInHierarchy);
        Assert.False(doomed.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_panel_on_release_not_on_press()
    {
        using var host = new HeadlessHost();
        var panel = host.Create("panel");
        panel.Add<GoAwayAtEscapeKey>();

        host.Hold(Key.Escape);
        host.Step();
        Assert.True(panel.ActiveSelf);

        host.Release(Key.Escape);
        host.Step();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void An_inactive_panel_ignores_the_back_key()
    {
        using var host = new HeadlessHost();
        var panel = host.Create("panel");
        var closer = panel.Add<GoAwayAtEscapeKey>();
        host.Step();
        panel.Deactivate();
        // Tap releases the key after its frame, so the Step that follows is the one that carries
        // the release, while the panel is still inactive. The last Step, after activation, shows
        // that the missed release is not acted on late.
        host.Tap(Key.Escape);
        host.Step();
        panel.Activate();
        host.Step();
        Assert.True(panel.ActiveSelf);
        Assert.True(closer.IsActive);
    }
}
