/*
 * Checks how notification panels are stacked, counted down, reused and closed by the manager that
 * NotificationFixture wires up. Most tests run at 0.02 seconds a frame, so lifetimes and glides
 * can be checked close to their limits. A panel leaves the manager's list as soon as it starts
 * closing, but its object stays in the container until the closing animation has ended, so the two
 * are checked separately.
 */
using Greyacre.Engine.Animation;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Achievements;

public sealed class NotificationTests
{
    [Fact]
    public void Three_small_notifications_stack_at_0_70_and_140_and_close_together()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var fixture = new NotificationFixture(host);
        host.Step();

        fixture.Manager.SmallNotifNormal("one");
        fixture.Manager.SmallNotifNormal("two");
        fixture.Manager.SmallNotifNormal("three");
        // All three are on screen at once, inside the small container's element.
        Assert.Equal(3, fixture.SmallContainer.Get<UiNode>()!.Element.Children.Count);
        // 48 frames, just short of the one second lifetime: the glide has settled and no panel has
        // begun to close.
        host.StepSeconds(0.96f);

        NotificationFixture.AssertHeights([0f, 70f, 140f], fixture.Manager.smallNotif);
        Assert.Equal(["one", "two", "three"], fixture.Manager.smallNotif.Select(NotificationFixture.TextOf));
        // Three more frames make 1.02 seconds, past the lifetime. The list is empty at once while
        // the objects are still playing Close.
        host.StepSeconds(0.06f);
        Assert.Empty(fixture.Manager.smallNotif);
        Assert.All(fixture.SmallContainer.Transform.Children, p => Assert.Equal("Close", p.Owner.Get<AnimationDriver>()!.CurrentStateName));
        // Long enough for the closing animation to end, after which the objects are gone from the
        // container too.
        host.StepSeconds(0.52f);
        Assert.Equal(0, fixture.SmallContainer.Transform.ChildCount);
    }

    [Fact]
    public void When_the_oldest_small_panel_ends_the_others_glide_down_to_0_and_70()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var fixture = new NotificationFixture(host, lifeTime: 3f);
        fixture.Manager.SmallNotifNormal("oldest");
        host.StepSeconds(1f);
        fixture.Manager.SmallNotifNormal("second");
        fixture.Manager.SmallNotifNormal("third");
        // The oldest panel is now 2.9 seconds old and the others 1.9, so all three are still open
        // under the 3 second lifetime.
        host.StepSeconds(1.9f);
        NotificationFixture.AssertHeights([0f, 70f, 140f], fixture.Manager.smallNotif);

        // At 3.9 seconds the oldest has been closed for 0.9, time enough for the glide, and the
        // others, at 2.9, are still listed.
        host.StepSeconds(1f);

        Assert.Equal(["second", "third"], fixture.Manager.smallNotif.Select(NotificationFixture.TextOf));
        NotificationFixture.AssertHeights([0f, 70f], fixture.Manager.smallNotif);
    }

    [Fact]
    public void Main_and_achievement_notifications_share_the_downward_list()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var fixture = new NotificationFixture(host, lifeTime: 3f);

        fixture.Manager.ShowMainNotification("HeadShot");
        fixture.Manager.ShowAchievmentNotification(new Greyacre.Game.Progress.Achievement(0, "Health", "Pick 5 Health Packs", "balance", 5, 5, true, false, 100));
        host.StepSeconds(2f);

        Assert.Equal(["HeadShot", "Pick 5 Health Packs"], fixture.Manager.mainNotiffs.Select(NotificationFixture.TextOf));
        // Both kinds share one list, in which the second place lies 150 below the first. Small
        // panels stack upwards instead, 70 apart.
        NotificationFixture.AssertHeights([0f, -150f], fixture.Manager.mainNotiffs);
        // The names tell which template each panel came from, which the shared list does not show.
        Assert.Equal(["Main Panel", "Achievement Panel"], fixture.MainContainer.Transform.Children.Select(c => c.Owner.Name));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)] // Stopped: no countdown and no glide.
    [InlineData(0.1f, 0.1f, 0.5f)] // Ten times slower: a second of play counts a tenth.
    [InlineData(1f, 1f, 1f)] // Full speed: the one-second panel has just ended.
    public void Panels_count_down_and_glide_in_game_time(float timeScale, float expectedTimer, float expectedShare)
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var fixture = new NotificationFixture(host, lifeTime: 1f);
        fixture.Manager.SmallNotifNormal("below");
        fixture.Manager.SmallNotifNormal("above");
        SmallNotification above = fixture.Manager.smallNotif[1];
        host.World.Clock.TimeScale = timeScale;

        // 49 frames of 0.02 are 0.98 seconds, so even at full speed the panel is still inside its
        // one second life and its timer can be read.
        host.Step(49);

        Assert.Equal(expectedTimer * 0.98f, above.timer, 3);
        // The upper panel has one slot to climb, so 0 means it has not left the origin and 1 that
        // it has reached its place.
        float share = above.Transform.LocalPosition.Y / NotificationManager.SmallSlot;
        // The tolerance of 0.5 is wide: a slowed panel may be anywhere from 0 to 1, and a
        // full-speed one must be at least half way.
        Assert.Equal(expectedShare, share, 0.5f);
        // With that tolerance a stopped panel could have drifted half a slot, so a time scale of 0
        // gets an exact check.
        if (timeScale == 0f)
        {
            Assert.Equal(0f, above.Transform.LocalPosition.Y);
        }
    }

    [Fact]
    public void The_drift_panel_is_reused_refreshed_only_when_asked_and_made_when_missing()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var fixture = new NotificationFixture(host);
        NotificationManager manager = fixture.Manager;

        manager.SmallNotifNormalScaleable("B", false);
        Assert.Equal(["B"], manager.smallNotif.Select(NotificationFixture.TextOf));
        host.StepSeconds(0.5f);

        // With false, an open drift panel is left alone: "C" is dropped, "B" stays, and the timer
        // runs on from the first call.
        manager.SmallNotifNormalScaleable("C", false);
        Assert.Equal(["B"], manager.smallNotif.Select(NotificationFixture.TextOf));
        Assert.True(manager.smallNotif[0].timer > 0.4f);

        // With true, the open panel takes the new text and its timer goes back to 0. The repeat
        // shows that no second panel is added.
        manager.SmallNotifNormalScaleable("A", true);
        manager.SmallNotifNormalScaleable("A", true);
        SmallNotification drift = Assert.Single(manager.smallNotif);
        Assert.Equal((SmallNotifType.drift, "A", 0f), (drift.notifType, drift.notifText!.Text, drift.timer));
        // The panel is now 1.4 seconds old, beyond its one second lifetime, and is open only
        // because the refresh restarted the timer.
        host.StepSeconds(0.9f);
        Assert.Single(manager.smallNotif);
    }

    [Fact]
    public void A_panel_with_no_lifetime_starts_closing_in_its_first_frame()
    {
        using var host = new HeadlessHost();
        var fixture = new NotificationFixture(host, lifeTime: 0f);
        fixture.Manager.ShowMainNotification("gone");

        host.Step();

        // The list is already empty, yet the panel is still the container's first child, which is
        // how its Close state can be read below.
        Assert.Empty(fixture.Manager.mainNotiffs);
        Assert.Equal("Close", fixture.MainContainer.Transform.GetChild(0).Owner.Get<AnimationDriver>()!.CurrentStateName);
    }

    [Fact]
    public void A_new_panel_opens_from_the_container_origin_with_its_own_label()
    {
        using var host = new HeadlessHost();
        var fixture = new NotificationFixture(host);
        fixture.Manager.SmallNotifNormal("first");
        // No step follows, so the checks see the panels exactly as they were created, before any
        // glide.
        fixture.Manager.SmallNotifNormal("second");

        SmallNotification first = fixture.Manager.smallNotif[0];
        SmallNotification second = fixture.Manager.smallNotif[1];
        Assert.NotSame(first.notifText, second.notifText);
        Assert.Same(first.Owner.Get<UiNode>()!.Element, first.notifText!.Parent);
        Assert.Equal("first", first.notifText.Text);
        // Its place in the stack is one slot up, but it starts at the origin and moves there over
        // the following frames.
        Assert.Equal(System.Numerics.Vector3.Zero, second.Transform.LocalPosition);
        Assert.Equal("Open", second.Owner.Get<AnimationDriver>()!.CurrentStateName);
    }

    [Fact]
    public void Without_a_manager_the_lookup_says_so_and_gives_nothing()
    {
        using var host = new HeadlessHost();
        host.Log.ExpectError("There is no Notification manager in the scene");

        // No fixture is made here. The lookup returns null and does not throw, and it logs the
        // error announced above.
        Assert.Null(NotificationManager.Instance);
        Assert.Contains("There is no Notification manager in the scene", host.Log.Errors);
    }
}
