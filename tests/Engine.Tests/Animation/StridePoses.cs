using System.Numerics;
using Greyacre.Engine.Animation;
using static Greyacre.Engine.Animation.LimbTurn;

namespace Greyacre.Engine.Tests.Animation;

/// <summary>
/// Poses for a three-limb rig (hips and two thighs): walking swings the thighs, an attack slides
/// the hips sideways and lifts the left thigh, a hit pushes the hips back and twists that thigh.
/// </summary>
internal sealed class StridePoses(Rig rig) : ProceduralPoses(rig, LimbNames)
{
    public const int Hips = 0;
    public const int ThighLeft = 1;
    public const int ThighRight = 2;

    public static IReadOnlyList<string> LimbNames { get; } = ["hips", "thigh.l", "thigh.r"];

    public static Rig CreateRig() => new(
        "stride",
        new RigLimb(LimbNames[Hips], -1, new Vector3(0f, 1f, 0f)),
        new RigLimb(LimbNames[ThighLeft], Hips, new Vector3(-0.1f, 0f, 0f)),
        new RigLimb(LimbNames[ThighRight], Hips, new Vector3(0.1f, 0f, 0f)));

    protected override void Pose(MotionKind motion, int variant, float t, Span<Quaternion> turns, Span<Vector3> offsets)
    {
        switch (motion)
        {
            case MotionKind.Walk:
                turns[ThighLeft] = Pitch(-30f * Wave(t));
                turns[ThighRight] = Pitch(30f * Wave(t));
                break;
            case MotionKind.Attack:
                offsets[Hips] = new Vector3(-t, 0f, 0f);
                turns[ThighLeft] = Pitch(-90f * t);
                break;
            case MotionKind.Hit:
                offsets[Hips] = new Vector3(0f, 0f, -t);
                turns[ThighLeft] = Yaw(45f * t);
                break;
            default:
                break;
        }
    }
}
