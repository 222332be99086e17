using System.Numerics;
using Greyacre.Engine.Animation;
using static Greyacre.Content.Rigs.QuadrupedRig;
using static Greyacre.Engine.Animation.LimbTurn;

namespace Greyacre.Content.Rigs;

/// <summary>
/// Procedural poses for the <see cref="QuadrupedRig"/>: idle (tail wag, head bob); walk (diagonal
/// legs together); run (a gallop, front and back pairs together); attack (a lunge and bite); hit
/// (a flinch aside); death (rolls onto its side and stays down).
/// </summary>
public sealed class QuadrupedPoses : ProceduralPoses
{
    private static readonly FloatCurve Lunge = FloatCurve.Smooth((0f, 0f), (0.35f, -0.1f), (0.5f, 0.25f), (1f, 0f));
    private static readonly FloatCurve Bite = FloatCurve.Smooth((0f, 0f), (0.35f, -20f), (0.5f, 25f), (1f, 0f));
    private static readonly FloatCurve Flinch = FloatCurve.Smooth((0f, 0f), (0.15f, 1f), (1f, 0f));
    private static readonly FloatCurve Fall = FloatCurve.Smooth((0f, 0f), (0.5f, 1f), (1f, 1f));

    /// <summary>Creates poses for a rig made by <see cref="QuadrupedRig.Create"/>.</summary>
    public QuadrupedPoses(Rig rig)
        : base(rig, LimbNames)
    {
    }

    /// <inheritdoc/>
    protected override void Pose(MotionKind motion, int variant, float t, Span<Quaternion> turns, Span<Vector3> offsets)
    {
        switch (motion)
        {
            case MotionKind.Idle:
                turns[Tail] = Yaw(15f * Wave(t * 2f));
                turns[Neck] = Pitch(3f * Wave(t));
                offsets[Body] = new Vector3(0f, 0.01f * Wave(t), 0f);
                break;
            case MotionKind.Walk:
                // Diagonal pairs move together.
                Legs(turns, t, 22f, 30f, 0f, 0.5f, 0.5f, 0f);
                offsets[Body] = new Vector3(0f, -0.02f * MathF.Abs(Wave(t)), 0f);
                turns[Tail] = Yaw(8f * Wave(t));
                break;
            case MotionKind.Run:
                // A gallop: front pair, then back pair.
                Legs(turns, t, 45f, 60f, 0f, 0.05f, 0.4f, 0.45f);
                turns[Body] = Pitch(6f * Wave(t));
                offsets[Body] = new Vector3(0f, 0.05f * Wave(t, 0.25f), 0f);
                turns[Neck] = Pitch(-6f * Wave(t));
                turns[Tail] = Pitch(-20f);
                break;
            case MotionKind.Attack:
                offsets[Body] = new Vector3(0f, 0f, Lunge.Sample(t));
                turns[Neck] = Pitch(Bite.Sample(t));
                turns[LegFrontLeft] = Pitch(-2f * Bite.Sample(t));
                turns[LegFrontRight] = Pitch(-2f * Bite.Sample(t));
                break;
            case MotionKind.Hit:
                float f = Flinch.Sample(t);
                turns[Body] = Roll(12f * f);
                offsets[Body] = new Vector3(-0.08f * f, 0f, 0f);
                turns[Neck] = Pitch(-15f * f);
                break;
            case MotionKind.Death:
                float d = Fall.Sample(t);
                turns[Body] = Roll(90f * d);
                offsets[Body] = new Vector3(0f, -0.4f * d, 0f);
                turns[Neck] = Pitch(20f * d);
                break;
            default:
                break;
        }
    }

    /// <summary>Swings each leg by its phase (front left, front right, back left, back right); the lower leg bends on the way forward.</summary>
    private static void Legs(Span<Quaternion> turns, float t, float swing, float bend, float fl, float fr, float bl, float br)
    {
        Leg(turns, LegFrontLeft, PawFrontLeft, t + fl, swing, bend);
        Leg(turns, LegFrontRight, PawFrontRight, t + fr, swing, bend);
        Leg(turns, LegBackLeft, PawBackLeft, t + bl, swing, bend);
        Leg(turns, LegBackRight, PawBackRight, t + br, swing, bend);
    }

    private static void Leg(Span<Quaternion> turns, int leg, int paw, float t, float swing, float bend)
    {
        turns[leg] = Pitch(-swing * Wave(t));
        turns[paw] = Pitch(bend * MathF.Max(0f, Wave(t, 0.25f)));
    }
}
