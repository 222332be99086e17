/*
 * Holds the idle menu to zero allocated bytes over 60 frames, counting both the game step and the
 * building of the interface's draw lists.
 */
using System.Numerics;
using Greyacre.Content.Menu;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.UI;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Menu;

[Collection(AloneCollection.Name)]
public sealed class MenuAllocationTests
{
    [Fact]
    public void A_still_menu_allocates_nothing_per_frame_with_its_interface_drawn()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        host.World.LoadScene(MenuScene.Name);
        UiSystem ui = host.World.Services.Get<UiSystem>();
        var window = new Vector2(1280f, 720f);
        // These 120 frames are left unmeasured, so that one-time allocations such as growing
        // buffers and first-call setup are over before counting starts.
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            ui.BuildDrawLists(window);
        }

        long allocated = QuietAllocation.Measure(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                host.Step();
                ui.BuildDrawLists(window);
            }
        });

        Assert.Equal(0L, allocated);
    }
}
