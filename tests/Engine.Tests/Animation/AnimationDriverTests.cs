/*
 * Drives AnimationDriver components inside a HeadlessHost, a world whose clock moves only when
 * host.Step is called, so each expected time is a step count times the frame length and the
 * driver's speed. The tests cover time and events, limb posing, error isolation and copying.
 * StrikeCounter receives an animation event as a method call, and Throwing is a hook that fails on
 * each advance. Each test builds and disposes its own host, so nothing carries over between them.
 */
using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Animation;

public class AnimationDriverTests
{
    [Fact]
    public void The_driver_advances_by_scaled_time_and_delivers_events_as_messages()
    {
        using var host = new HeadlessHost(frameSeconds: 0.05f);
        AnimationDefinition definition = AnimationFixtures.Fighter();
        // States[2] has to be "attack 1", the state played below, or the event would never fire.
        // The event sits at normalized time 0.5 and carries the argument 3.
        definition.States[2].WithEvent(0.5f, "Strike", 3);
        SceneObject fighter = host.Create("fighter");
        AnimationDriver driver = fighter.Add(new AnimationDriver { Definition = definition, Speed = 2f });
        StrikeCounter counter = fighter.Add<StrikeCounter>();

        driver.Play("attack 1");
        host.Step(4); // 0.2 s at speed 2
        Assert.Equal(0.4f, driver.CurrentNormalizedTime, 3);
        Assert.Equal(0, counter.Total);

        // Ten frames still run, but each adds zero scaled time, so the state stays at 0.4 and the
        // event is not reached.
        host.World.Clock.TimeScale = 0f;
        host.Step(10);
        Assert.Equal(0.4f, driver.CurrentNormalizedTime, 3);

        host.World.Clock.TimeScale = 1f;
        // One more 0.05 s frame at speed 2 adds 0.1, which takes 0.4 to the event at 0.5.
        host.Step(1);
        Assert.Equal(3, counter.Total);
    }

    [Fact]
    public void The_driver_poses_child_objects_named_after_the_limbs()
    {
        using var host = new HeadlessHost();
        Rig rig = StridePoses.CreateRig();
        SceneObject body = host.Create("body");
        // The driver finds these objects by name, so "hips" and "thigh.l" must match
        // StridePoses.LimbNames. No object is made for "thigh.r": a limb without one is allowed.
        SceneObject hips = host.Create("hips", body);
        SceneObject thigh = host.Create("thigh.l", hips);
        AnimationDriver driver = body.Add(new AnimationDriver { Definition = AnimationFixtures.Fighter(), Poses = new StridePoses(rig) });
        driver.Play("walk", normalizedTime: 0.2f);

        host.Step();

        Assert.Equal(driver.Pose!.LocalRotation(StridePoses.ThighLeft), thigh.Transform.LocalRotation);
        Assert.Equal(driver.Pose.LocalPosition(StridePoses.Hips), hips.Transform.LocalPosition);
        // Without this check the comparisons above would also pass if neither the pose nor the
        // object had ever been turned.
        Assert.NotEqual(Quaternion.Identity, thigh.Transform.LocalRotation);
    }

    [Fact]
    public void Mistakes_are_logged_and_a_failing_hook_does_not_stop_other_drivers()
    {
        using var host = new HeadlessHost();
        host.Log.ExpectError("no state 'attack 9'");
        host.Log.ExpectError("has no animation definition");
        host.Log.ExpectError("during animation");
        var broken = new AnimationDefinition("broken");
        broken.AddState("loop", 1f, loop: true).WithHook(new Throwing());
        AnimationDriver failing = host.Create("failing").Add(new AnimationDriver { Definition = broken });
        AnimationDriver healthy = host.Create("healthy").Add(new AnimationDriver { Definition = AnimationFixtures.Fighter() });
        AnimationDriver empty = host.Create("empty").Add<AnimationDriver>();

        Assert.False(healthy.Play("attack 9"));
        // This driver has no Definition, so the call logs an error and does not throw.
        empty.SetBool("Moving", true);
        healthy.Play("attack 1");
        host.Step(3);

        Assert.Single(host.Log.Errors, e => e.Contains("attack 9"));
        Assert.True(host.Log.Errors.Count(e => e.Contains("during animation") && e.Contains("failing")) >= 1);
        // Three default frames of 1/60 s give 0.05 in a one-second state, so the healthy driver
        // advanced in each frame although the other one threw.
        Assert.Equal(3f / 60f, healthy.CurrentNormalizedTime, 4);
        Assert.Equal("loop", failing.CurrentStateName);
    }

    [Fact]
    public void A_copied_driver_runs_its_own_machine()
    {
        using var host = new HeadlessHost();
        SceneObject template = host.Create("template");
        AnimationDriver original = template.Add(new AnimationDriver { Definition = AnimationFixtures.Fighter(), Speed = 1.5f });
        original.Play("attack 1");
        template.Deactivate();

        // The copy takes over settings such as Speed but not the playing state: it starts in
        // "idle" while the original is in "attack 1".
        AnimationDriver copied = host.World.Copy(template, Vector3.Zero, Quaternion.Identity).Get<AnimationDriver>()!;
        copied.SetBool("Moving", true);

        Assert.NotSame(original.Machine, copied.Machine);
        Assert.Equal("idle", copied.CurrentStateName);
        Assert.Equal(1.5f, copied.Machine!.Speed);
        Assert.False(original.GetBool("Moving"));
    }

    /// <summary>Counts "Strike" messages, adding their argument.</summary>
    private sealed class StrikeCounter : Component
    {
        public int Total { get; private set; }

        /// <summary>
        /// The event named "Strike" is delivered to this method by name, so the two must be renamed
        /// together. Adding up the amounts would show a double delivery as 6.
        /// </summary>
        public void Strike(int amount) => Total += amount;
    }

    private sealed class Throwing : StateHook
    {
        public override void Advance(AnimationMachine machine, StateInfo state) => throw new InvalidOperationException("hook failed");
    }
}
