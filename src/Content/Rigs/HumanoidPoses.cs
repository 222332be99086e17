/*
 * Computes the limb turns and hip offsets of a humanoid for a motion, a variant and a time t. Pose
 * picks the motion and writes straight into the spans, indexed by the rig's limb constants;
 * walking and running share Stride for the legs and hips, and attacks go through Attack. One-off
 * motions read fixed curves over t from 0 to 1, while repeating ones use Wave. No state is kept
 * between calls, so one instance can serve many characters.
 */
using System.Numerics;
using Greyacre.Engine.Animation;
using static Greyacre.Content.Rigs.HumanoidRig;
using static Greyacre.Engine.Animation.LimbTurn;

namespace Greyacre.Content.Rigs;

/// <summary>
/// Procedural poses for the <see cref="HumanoidRig"/>. Motions and their variants: idle; walk
/// (variant 1: a shamble with the arms held forward); run; attack 1 (right swing), 2 (left swing),
/// 3 (two-handed overhead slam); hit 1 (knocked back), 2 (twisted aside); death (falls on its back
/// and stays down).
/// </summary>
public sealed class HumanoidPoses : ProceduralPoses
{
    /// <summary>
    /// Degrees of arm pitch: the arm winds up to -140 by t = 0.35, then strikes down to -20 by 0.5.
    /// The attack curves end at 0 so the limbs are back at rest when the state returns to idle.
    /// </summary>
    private static readonly FloatCurve SwingArm = FloatCurve.Smooth((0f, 0f), (0.35f, -140f), (0.5f, -20f), (1f, 0f));
    private static readonly FloatCurve SwingTwist = FloatCurve.Smooth((0f, 0f), (0.35f, -25f), (0.5f, 20f), (1f, 0f));
    private static readonly FloatCurve SlamArms = FloatCurve.Smooth((0f, 0f), (0.4f, -165f), (0.55f, -35f), (1f, 0f));
    private static readonly FloatCurve SlamLean = FloatCurve.Smooth((0f, 0f), (0.4f, -10f), (0.55f, 25f), (1f, 0f));
    /// <summary>
    /// A weight from 0 to 1 that scales the angles of the hit pose: full at t = 0.15, then easing
    /// off until the end.
    /// </summary>
    private static readonly FloatCurve Recoil = FloatCurve.Smooth((0f, 0f), (0.15f, 1f), (1f, 0f));
    /// <summary>
    /// Stays at 1 from t = 0.6 onwards, which keeps the body on the ground for the rest of the
    /// death state.
    /// </summary>
    private static readonly FloatCurve Fall = FloatCurve.Smooth((0f, 0f), (0.6f, 1f), (1f, 1f));

    /// <summary>Creates poses for a rig made by <see cref="HumanoidRig.Create"/>.</summary>
    public HumanoidPoses(Rig rig)
        : base(rig, LimbNames)
    {
    }

    /// <inheritdoc/>
    protected override void Pose(MotionKind motion, int variant, float t, Span<Quaternion> turns, Span<Vector3> offsets)
    {
        // Only the limbs a motion moves are written; the others, and all of them for an unknown
        // motion, keep the values they came in with.
        switch (motion)
        {
            case MotionKind.Idle:
                float breath = Wave(t);
                turns[Spine] = Pitch(1.5f * breath);
                turns[Head] = Pitch(-breath);
                turns[UpperArmLeft] = Roll(-4f - breath);
                turns[UpperArmRight] = Roll(4f + breath);
                break;
            case MotionKind.Walk:
                Stride(turns, offsets, t, variant == 1 ? 18f : 25f, 35f, 0.03f);
                if (variant == 1)
                {
                    turns[Spine] = Pitch(10f);
                    // Around -80 degrees holds the arms out in front, and the opposite signs make
                    // them sway in turn: one at -75 while the other is at -85.
                    turns[UpperArmLeft] = Pitch(-80f + (5f * Wave(t)));
                    turns[UpperArmRight] = Pitch(-80f - (5f * Wave(t)));
                }
                else
                {
                    // Each arm takes the opposite sign to the thigh on its side in Stride, so arms
                    // and legs counter-swing.
                    turns[UpperArmLeft] = Pitch(20f * Wave(t));
                    turns[UpperArmRight] = Pitch(-20f * Wave(t));
                }
                break;
            case MotionKind.Run:
                Stride(turns, offsets, t, 45f, 70f, 0.06f);
                turns[Spine] = Pitch(12f);
                turns[UpperArmLeft] = Pitch(40f * Wave(t));
                turns[UpperArmRight] = Pitch(-40f * Wave(t));
                turns[ForearmLeft] = Pitch(-70f);
                turns[ForearmRight] = Pitch(-70f);
                break;
            case MotionKind.Attack:
                Attack(turns, t, variant);
                break;
            case MotionKind.Hit:
                float r = Recoil.Sample(t);
                // The quaternion product applies the right-hand turn first, so variant 2 leans
                // back by up to 8 degrees and is then twisted by up to 25.
                turns[Spine] = variant == 2 ? Yaw(25f * r) * Pitch(-8f * r) : Pitch(-20f * r);
                turns[Head] = Pitch(-25f * r);
                turns[UpperArmLeft] = Roll(-30f * r);
                turns[UpperArmRight] = Roll(30f * r);
                break;
            case MotionKind.Death:
                float f = Fall.Sample(t);
                turns[Hips] = Pitch(-90f * f);
                // The hips must sink and shift back as they tip over, or the body would end up
                // lying at hip height.
                offsets[Hips] = new Vector3(0f, -0.8f * f, -0.4f * f);
                turns[UpperArmLeft] = Roll(-60f * f);
                turns[UpperArmRight] = Roll(60f * f);
                turns[ShinLeft] = Pitch(20f * f);
                break;
            default:
                break;
        }
    }

    private static void Stride(Span<Quaternion> turns, Span<Vector3> offsets, float t, float swing, float knee, float bob)
    {
        float s = Wave(t);
        turns[ThighLeft] = Pitch(-swing * s);
        turns[ThighRight] = Pitch(swing * s);
        // The knee bends while its leg swings through, never backwards.
        turns[ShinLeft] = Pitch(knee * MathF.Max(0f, Wave(t, 0.25f)));
        // The negated wave makes the knees alternate: when one factor is positive the other is 0,
        // so at most one knee is bent.
        turns[ShinRight] = Pitch(knee * MathF.Max(0f, -Wave(t, 0.25f)));
        turns[Hips] = Yaw(5f * s);
        // The absolute value lowers the hips on both halves of the wave, so they dip for each leg
        // and never rise above rest.
        offsets[Hips] = new Vector3(0f, -bob * MathF.Abs(Wave(t, 0.25f)), 0f);
    }

    private static void Attack(Span<Quaternion> turns, float t, int variant)
    {
        switch (variant)
        {
            case 2:
                turns[UpperArmLeft] = Pitch(SwingArm.Sample(t));
                // The left swing mirrors the right one by negating the twist; the arm's pitch
                // needs no change of sign.
                turns[Spine] = Yaw(-SwingTwist.Sample(t));
                break;
            case 3:
                turns[UpperArmLeft] = Pitch(SlamArms.Sample(t));
                turns[UpperArmRight] = Pitch(SlamArms.Sample(t));
                turns[Spine] = Pitch(SlamLean.Sample(t));
                break;
            // Variant 1 and any number other than 2 or 3 give the right-handed swing.
            default:
                turns[UpperArmRight] = Pitch(SwingArm.Sample(t));
                turns[Spine] = Yaw(SwingTwist.Sample(t));
                break;
        }
    }
}
