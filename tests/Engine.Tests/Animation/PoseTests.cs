/*
 * Tests pose providers, the pose sampler and panel curves by driving an AnimationMachine or a
 * provider directly, with no world involved. A provider writes one state at one cycle time into a
 * RigPose, and the sampler combines the machine's fading and current states into a single pose.
 * Results are read back by limb index, so each pose has to be built for the same rig as the
 * provider that fills it.
 */
using System.Numerics;
using Greyacre.Engine.Animation;
using static Greyacre.Engine.Tests.Animation.AnimationFixtures;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Tests.Animation;

public class PoseTests
{
    [Fact]
    public void A_walk_swings_the_legs_in_opposition_and_rest_stays_still()
    {
        Rig rig = HumanoidRig.Create();
        var poses = new HumanoidPoses(rig);
        var pose = new RigPose(rig);
        StateDefinition walk = Fighter().States[1];

        poses.Write(walk, 0.25f, pose);

        // Turning the down vector by a thigh's rotation gives the direction in which that leg
        // hangs. A Z of 0.3 on a unit vector is a swing of at least 17 degrees.
        Vector3 left = Vector3.Transform(-Axes.Up, pose.Turns[HumanoidRig.ThighLeft]);
        Vector3 right = Vector3.Transform(-Axes.Up, pose.Turns[HumanoidRig.ThighRight]);
        Assert.True(left.Z > 0.3f, "left leg forward");
        Assert.True(right.Z < -0.3f, "right leg back");
        Assert.Equal(rig.Limbs[HumanoidRig.Head].RestOffset, pose.LocalPosition(HumanoidRig.Head));
    }

    [Fact]
    public void The_sampler_blends_the_fading_pose_into_the_playing_one()
    {
        Rig rig = QuadrupedRig.Create();
        var provider = new QuadrupedPoses(rig);
        var sampler = new PoseSampler(provider);
        var machine = new AnimationMachine(Fighter());
        machine.Play("attack 1");
        // The attack now becomes the fading state. After 0.1 s of the 0.2 s fade the hit has
        // weight 0.5.
        machine.Play("hit 1", fadeSeconds: 0.2f);
        machine.Advance(0.1f); // half way: attack at 0.1, hit at 0.2
        var attack = new RigPose(rig);
        var hit = new RigPose(rig);
        var blended = new RigPose(rig);

        sampler.Sample(machine, blended);
        provider.Write(machine.FadingState!.Value.Definition, 0.1f, attack);
        provider.Write(machine.CurrentState.Definition, 0.2f, hit);

        Assert.Equal(0.5f, machine.CurrentWeight, 3);
        Vector3 expected = Vector3.Lerp(attack.Offsets[QuadrupedRig.Body], hit.Offsets[QuadrupedRig.Body], 0.5f);
        Assert.True(Vector3.Distance(expected, blended.Offsets[QuadrupedRig.Body]) < 1e-4f);
        // Two zero offsets would satisfy the distance check without any blending, so this requires
        // real movement on both axes.
        Assert.True(expected.X < 0f && expected.Z != 0f, "both poses contribute");
        Quaternion turn = Quaternion.Slerp(attack.Turns[QuadrupedRig.Neck], hit.Turns[QuadrupedRig.Neck], 0.5f);
        // A quaternion and its negation are the same rotation, hence the absolute value; 1 means
        // equal.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, blended.Turns[QuadrupedRig.Neck])) > 0.9999f);
    }

    [Fact]
    public void Death_falls_and_holds_at_its_end()
    {
        Rig rig = HumanoidRig.Create();
        var poses = new HumanoidPoses(rig);
        var definition = new AnimationDefinition("dying");
        StateDefinition death = definition.AddState("death", 1.2f).WithMotion(MotionKind.Death);
        var machine = new AnimationMachine(definition);
        var pose = new RigPose(rig);

        // Runs well past the 1.2 s state, so the cycle time must stay at 1 instead of wrapping.
        Run(machine, 5f);
        poses.Write(death, machine.CurrentState.CycleTime, pose);

        Assert.Equal(1f, machine.CurrentState.CycleTime);
        Assert.True(pose.LocalPosition(HumanoidRig.Hips).Y < 0.3f, "lying down");
    }

    [Fact]
    public void Poses_refuse_a_rig_with_other_limbs() =>
        Assert.Throws<ArgumentException>(() => new HumanoidPoses(QuadrupedRig.Create()));

    [Fact]
    public void A_panel_shows_and_hides_through_its_curves()
    {
        var machine = new AnimationMachine(PanelAnimation.ShowHide("Open", "Close", 0.25f, 0.5f));
        Assert.Equal(0f, machine.CurveValue(PanelAnimation.AlphaCurve));

        Run(machine, 0.3f);
        Assert.Equal(1f, machine.CurveValue(PanelAnimation.AlphaCurve));
        Assert.Equal(1f, machine.CurveValue(PanelAnimation.ScaleCurve), 4);

        machine.Play("Close");
        // Half of the 0.5 s closing time, so alpha has fallen from 1 to 0.5.
        Run(machine, 0.25f, dt: 0.05f);
        Assert.Equal(0.5f, machine.CurveValue(PanelAnimation.AlphaCurve), 2);
        Run(machine, 0.3f);
        Assert.Equal(0f, machine.CurveValue(PanelAnimation.AlphaCurve));
    }
}
