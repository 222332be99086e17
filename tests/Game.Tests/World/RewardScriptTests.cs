/*
 * Checks a reward case that shows itself through its own camera and pays out when the player
 * reaches it. MainCamera and Case build the two competing views, and the tests then watch which
 * camera the render scene uses as time passes. Whatever ends the shot, be it time, a key, opening
 * or switching the case off, the main camera must be active again. InteractionFixture is created
 * first for what it sets up on the host, even where the test does not use it further.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Platform;
using Greyacre.Game.Tests.Interaction;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.World;

public sealed class RewardScriptTests
{
    private static readonly Vector3 Spot = new(5f, 0f, 5f);

    [Fact]
    public void A_case_shows_itself_for_five_seconds_then_hands_the_view_back()
    {
        using var host = new HeadlessHost();
        _ = new InteractionFixture(host);
        CameraView main = MainCamera(host);
        RewardScript reward = Case(host, Spot, out _);
        host.Step();
        RenderScene scene = RenderScene.Of(host.World);

        // The case takes the view in its first step by disabling the main camera, which is why
        // each way out has to enable it again.
        Assert.Equal(reward.rewardCam, scene.ActiveCamera);
        Assert.False(main.Enabled);
        // The two waits, 4.9 s and 0.2 s, straddle the end of the shot at five seconds.
        host.StepSeconds(4.9f);
        Assert.Equal(reward.rewardCam, scene.ActiveCamera);
        host.StepSeconds(0.2f);
        Assert.Equal(main, scene.ActiveCamera);
        // The end of the shot leaves the case standing, still to be opened.
        Assert.False(reward.Owner.IsDestroyed);
    }

    [Fact]
    public void Any_key_ends_the_shot_early_and_the_setting_skips_it()
    {
        using (var host = new HeadlessHost())
        {
            _ = new InteractionFixture(host);
            CameraView main = MainCamera(host);
            Case(host, Spot, out _);
            host.Step(10);
            host.Tap(Key.Space);
            host.Step();
            Assert.Equal(main, RenderScene.Of(host.World).ActiveCamera);
        }
        using (var host = new HeadlessHost())
        {
            _ = new InteractionFixture(host);
            // Set before the case exists, since the shot would otherwise begin with the first
            // step.
            host.World.Services.Get<SettingsStore>().SetBool(GameSettingKeys.RewardCaseCamera, false);
            CameraView main = MainCamera(host);
            Case(host, Spot, out _);
            host.Step();
            Assert.Equal(main, RenderScene.Of(host.World).ActiveCamera);
        }
    }

    /// <summary>
    /// The second body is a child of the player and carries the same tag, so both can enter the
    /// trigger in the same step. The case must take just one of the two contacts.
    /// </summary>
    [Fact]
    public void Opening_pays_once_counts_once_and_gives_the_view_back_even_with_two_player_bodies_in_one_step()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        SceneObject second = host.Create("Second Body", level.Player.Owner);
        second.Tag = "Player";
        second.Add(new SphereVolume { Radius = 0.4f, Center = new Vector3(0f, 0.5f, 0f) });
        CameraView main = MainCamera(host);
        RewardScript reward = Case(host, Spot, out int[] paid);
        // Read beforehand, so the check is on the increase and not on a count that starts at zero.
        float before = level.Achieved("briefcase");
        host.Step();

        level.WalkTo(Spot);

        Assert.Equal(1, paid[0]);
        Assert.Equal(before + 1f, level.Achieved("briefcase"));
        Assert.True(reward.Owner.IsDestroyed);
        Assert.True(main.Enabled);
        Assert.Equal(main, RenderScene.Of(host.World).ActiveCamera);
    }

    [Fact]
    public void A_case_switched_off_during_its_shot_hands_the_view_back()
    {
        using var host = new HeadlessHost();
        _ = new InteractionFixture(host);
        CameraView main = MainCamera(host);
        RewardScript reward = Case(host, Spot, out _);
        host.Step();

        // A deactivated case can no longer wait for its shot to run out, so the view has to come
        // back at this point.
        reward.Owner.Deactivate();
        host.Step();

        Assert.Equal(main, RenderScene.Of(host.World).ActiveCamera);
    }

    [Fact]
    public void Other_bodies_leave_the_case_alone()
    {
        using var host = new HeadlessHost();
        _ = new InteractionFixture(host);
        RewardScript reward = Case(host, Spot, out int[] paid);
        SceneObject crate = host.Create("Crate");
        crate.Tag = "Enemy";
        crate.Add(new SphereVolume { Radius = 0.5f });
        // Placed on the centre of the trigger, so the overlap is certain and the tag is what keeps
        // the case shut.
        crate.Transform.Position = Spot + new Vector3(0f, 0.5f, 0f);
        host.Step(3);

        Assert.Equal(0, paid[0]);
        Assert.False(reward.Owner.IsDestroyed);
    }

    /// <summary>
    /// The first shot runs from 0 to 5 s and the second from 2 to 7 s. At about 5.2 s the first has
    /// ended but must not take the view from the second; at about 7.2 s the main camera returns.
    /// </summary>
    [Fact]
    public void A_second_case_two_seconds_later_finds_the_switched_off_main_camera_and_the_view_comes_back_in_order()
    {
        using var host = new HeadlessHost();
        _ = new InteractionFixture(host);
        CameraView main = MainCamera(host);
        RewardScript first = Case(host, Spot, out _);
        host.StepSeconds(2f);
        RewardScript second = Case(host, -Spot, out _);
        host.Step();
        RenderScene scene = RenderScene.Of(host.World);

        // The main camera is disabled at this moment, so the second case must find it regardless
        // and not take the first case's camera for it.
        Assert.Equal(main, second.mainCam);
        Assert.Equal(second.rewardCam, scene.ActiveCamera);
        host.StepSeconds(3.2f);
        Assert.Equal(second.rewardCam, scene.ActiveCamera);
        Assert.False(first.rewardCam!.Enabled);
        host.StepSeconds(2f);
        Assert.Equal(main, scene.ActiveCamera);
        Assert.Empty(host.Log.Errors);
    }

    private static CameraView MainCamera(HeadlessHost host)
    {
        SceneObject eye = host.Create("Main Camera");
        eye.Transform.Position = new Vector3(0f, 2f, -10f);
        return eye.Add(new CameraView { IsMain = true });
    }

    private static RewardScript Case(HeadlessHost host, Vector3 at, out int[] paid)
    {
        // A lambda cannot capture an out parameter, so the count lives in an array that the
        // handler and the caller share.
        int[] count = [0];
        SceneObject root = host.Create("Case");
        root.Transform.Position = at;
        root.Add(new SphereVolume { Radius = 1f, Center = new Vector3(0f, 0.5f, 0f), IsTrigger = true });
        SceneObject eye = host.Create("Case Camera", root);
        eye.Transform.LocalPosition = new Vector3(2f, 2f, 2f);
        eye.Add(new CameraView());
        RewardScript reward = root.Add(new RewardScript());
        reward.OnTriggered.Add(() => count[0]++);
        paid = count;
        return reward;
    }
}
