/*
 * Checks how poses are blended during a fade, that a rig must have the limbs its poses expect, and
 * how the curves of a panel animation run. The machine supplies the states, times and fade weight,
 * the provider writes one pose per state, and the sampler mixes them. The blending test repeats
 * that mix by hand and compares the results.
 */
using System.Numerics;
using Greyacre.Engine.Animation;
using static Greyacre.Engine.Tests.Animation.AnimationFixtures;

namespace Greyacre.Engine.Tests.Animation;

public class PoseTests
{
    [Fact]
    public void The_sampler_blends_the_fading_pose_into_the_playing_one()
    {
        Rig rig = StridePoses.CreateRig();
        var provider = new StridePoses(rig);
        var sampler = new PoseSampler(provider);
        var machine = new AnimationMachine(Fighter());
        machine.Play("attack 1");
        machine.Play("hit 1", fadeSeconds: 0.2f);
        machine.Advance(0.1f); // half way: attack at 0.1, hit at 0.2
        var attack = new RigPose(rig);
        var hit = new RigPose(rig);
        var blended = new RigPose(rig);

        sampler.Sample(machine, blended);
        provider.Write(machine.FadingState!.Value.Definition, 0.1f, attack);
        provider.Write(machine.CurrentState.Definition, 0.2f, hit);

        // 0.1 s into a 0.2 s fade gives a weight of 0.5. The hips go from (-0.1, 0, 0) in the
        // attack and (0, 0, -0.2) in the hit to (-0.05, 0, -0.1).
        Assert.Equal(0.5f, machine.CurrentWeight, 3);
        Vector3 expected = Vector3.Lerp(attack.Offsets[StridePoses.Hips], hit.Offsets[StridePoses.Hips], 0.5f);
        Assert.True(Vector3.Distance(expected, blended.Offsets[StridePoses.Hips]) < 1e-4f);
        Assert.True(expected.X < 0f && expected.Z != 0f, "both poses contribute");
        Quaternion turn = Quaternion.Slerp(attack.Turns[StridePoses.ThighLeft], hit.Turns[StridePoses.ThighLeft], 0.5f);
        // A quaternion and its negative are the same turn, so only the size of the dot product
        // counts.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, blended.Turns[StridePoses.ThighLeft])) > 0.9999f);
    }

    [Fact]
    public void Poses_refuse_a_rig_with_other_limbs() =>
        Assert.Throws<ArgumentException>(() => new StridePoses(new Rig("other", new RigLimb("hips", -1, Vector3.Zero), new RigLimb("tail", 0, Vector3.UnitZ))));

    [Fact]
    public void A_panel_shows_and_hides_through_its_curves()
    {
        var machine = new AnimationMachine(PanelAnimation.ShowHide("Open", "Close", 0.25f, 0.5f));
        Assert.Equal(0f, machine.CurveValue(PanelAnimation.AlphaCurve));

        // Opening takes 0.25 s, so 0.3 s runs past its end and both curves rest at 1.
        Run(machine, 0.3f);
        Assert.Equal(1f, machine.CurveValue(PanelAnimation.AlphaCurve));
        Assert.Equal(1f, machine.CurveValue(PanelAnimation.ScaleCurve), 4);

        machine.Play("Close");
        // Half of the 0.5 s closing time leaves alpha at 0.5; the further 0.3 s passes the end.
        Run(machine, 0.25f, dt: 0.05f);
        Assert.Equal(0.5f, machine.CurveValue(PanelAnimation.AlphaCurve), 2);
        Run(machine, 0.3f);
        Assert.Equal(0f, machine.CurveValue(PanelAnimation.AlphaCurve));
    }
}
