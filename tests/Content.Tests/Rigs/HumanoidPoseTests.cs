/*
 * Checks the poses computed for the humanoid rig by reading limb turns and positions, with no
 * scene or renderer. HumanoidPoses writes a state's motion at a point of its cycle into a RigPose,
 * which the tests then measure. The cycle point is given directly for the walk and comes from an
 * AnimationMachine for the death.
 */
using System.Numerics;
using Greyacre.Content.Rigs;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Tests.Rigs;

public class HumanoidPoseTests
{
    private readonly Rig _rig = HumanoidRig.Create();

    [Fact]
    public void A_walk_swings_the_legs_in_opposition_and_rest_stays_still()
    {
        var poses = new HumanoidPoses(_rig);
        var pose = new RigPose(_rig);
        StateDefinition walk = new AnimationDefinition("walking").AddState("walk", 1f, loop: true).WithMotion(MotionKind.Walk);

        poses.Write(walk, 0.25f, pose);

        // A thigh at rest points straight down, so turning the down vector shows where the leg
        // points. A Z of 0.3 is a swing of about 17 degrees.
        Vector3 left = Vector3.Transform(-Axes.Up, pose.Turns[HumanoidRig.ThighLeft]);
        Vector3 right = Vector3.Transform(-Axes.Up, pose.Turns[HumanoidRig.ThighRight]);
        Assert.True(left.Z > 0.3f, "left leg forward");
        Assert.True(right.Z < -0.3f, "right leg back");
        Assert.Equal(_rig.Limbs[HumanoidRig.Head].RestOffset, pose.LocalPosition(HumanoidRig.Head));
    }

    [Fact]
    public void Death_falls_and_holds_at_its_end()
    {
        var poses = new HumanoidPoses(_rig);
        var definition = new AnimationDefinition("dying");
        StateDefinition death = definition.AddState("death", 1.2f).WithMotion(MotionKind.Death);
        var machine = new AnimationMachine(definition);
        var pose = new RigPose(_rig);

        // 250 steps of 0.02 are 5 seconds, well past the 1.2 second state. It does not loop, so
        // its cycle time has to stay at exactly 1.
        for (int i = 0; i < 250; i++)
        {
            machine.Advance(0.02f);
        }
        poses.Write(death, machine.CurrentState.CycleTime, pose);

        Assert.Equal(1f, machine.CurrentState.CycleTime);
        Assert.True(pose.LocalPosition(HumanoidRig.Hips).Y < 0.3f, "lying down");
    }

    [Fact]
    public void Humanoid_poses_refuse_the_four_legged_rig() =>
        Assert.Throws<ArgumentException>(() => new HumanoidPoses(QuadrupedRig.Create()));
}
