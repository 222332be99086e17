using System.Numerics;
using Greyacre.Content.Rigs;
using Greyacre.Engine.Animation;
using static Greyacre.Content.Rigs.HumanoidRig;
using static Greyacre.Engine.Animation.LimbTurn;

namespace Greyacre.Content.Arena;

/// <summary>
/// The player's poses: the humanoid ones, with the gun raised for the armed variants (a pistol
/// at arm's length, a long gun in both hands at the shoulder) and bent knees for the crouched ones.
/// </summary>
public sealed class PlayerPoses(Rig rig) : IPoseProvider
{
    /// <summary>Added to a motion's variant: the gun is raised.</summary>
    public const int Armed = 10;

    /// <summary>Added to a motion's variant: the knees are bent.</summary>
    public const int Crouched = 20;

    /// <summary>Added to an armed variant: the gun is held in both hands, the stock at the shoulder.</summary>
    public const int TwoHanded = 40;

    /// <summary>Degrees the swinging arm is turned in toward the body's middle.</summary>
    private const float SwingInward = -20f;

    private readonly HumanoidPoses _body = new(rig);

    public Rig Rig => _body.Rig;

    public void Write(StateDefinition state, float cycleTime, RigPose pose)
    {
        _body.Write(state, cycleTime, pose);
        if (state.Motion == MotionKind.Attack)
        {
            // The swing comes down across the aim line rather than beside the body, so a low, narrow target ahead is struck.
            pose.Turns[UpperArmRight] = Yaw(SwingInward) * pose.Turns[UpperArmRight];
            return;
        }
        if (state.Motion is not (MotionKind.Idle or MotionKind.Walk or MotionKind.Run))
        {
            return;
        }
        Span<Quaternion> turns = pose.Turns;
        Span<Vector3> offsets = pose.Offsets;
        bool twoHanded = state.MotionVariant >= TwoHanded;
        int variant = state.MotionVariant % TwoHanded;
        if (twoHanded)
        {
            // The right elbow drops and the forearm runs along the gun; the left hand reaches across under the barrel.
            turns[UpperArmRight] = Pitch(-55f) * Yaw(-24f);
            turns[ForearmRight] = Pitch(-38f) * Yaw(14f);
            turns[UpperArmLeft] = Pitch(-72f) * Yaw(46f);
            turns[ForearmLeft] = Pitch(-22f) * Yaw(20f);
        }
        else if (variant % Crouched >= Armed)
        {
            turns[UpperArmRight] = Pitch(-84f) * Yaw(-6f);
            turns[ForearmRight] = Pitch(-6f);
            turns[UpperArmLeft] = Pitch(-70f) * Yaw(28f);
            turns[ForearmLeft] = Pitch(-30f);
        }
        if (variant >= Crouched)
        {
            float step = state.Motion == MotionKind.Walk ? 12f * Wave(cycleTime) : 0f;
            offsets[Hips] += new Vector3(0f, -0.32f, 0f);
            turns[ThighLeft] = Pitch(-70f + step);
            turns[ThighRight] = Pitch(-70f - step);
            turns[ShinLeft] = Pitch(95f);
            turns[ShinRight] = Pitch(95f);
            turns[Spine] *= Pitch(12f);
        }
    }
}
