using System.Numerics;
using Greyacre.Engine.Animation;

namespace Greyacre.Content.Rigs;

/// <summary>
/// The two-legged rig: hips (the root), spine, head, two arms of two parts and two legs of two
/// parts. Limb indices are fixed, so poses address limbs by the constants below.
/// </summary>
public static class HumanoidRig
{
    public const int Hips = 0;
    public const int Spine = 1;
    public const int Head = 2;
    public const int UpperArmLeft = 3;
    public const int ForearmLeft = 4;
    public const int UpperArmRight = 5;
    public const int ForearmRight = 6;
    public const int ThighLeft = 7;
    public const int ShinLeft = 8;
    public const int ThighRight = 9;
    public const int ShinRight = 10;

    /// <summary>The limb names, by index.</summary>
    public static IReadOnlyList<string> LimbNames { get; } =
    [
        "hips", "spine", "head", "upper_arm.l", "forearm.l", "upper_arm.r", "forearm.r",
        "thigh.l", "shin.l", "thigh.r", "shin.r",
    ];

    /// <summary>A rig for a figure of the given height in metres (limbs scale with it).</summary>
    public static Rig Create(float height = 1.8f)
    {
        float s = height / 1.8f;
        return new Rig(
            "humanoid",
            new RigLimb(LimbNames[Hips], -1, new Vector3(0f, 0.95f, 0f) * s),
            new RigLimb(LimbNames[Spine], Hips, new Vector3(0f, 0.1f, 0f) * s),
            new RigLimb(LimbNames[Head], Spine, new Vector3(0f, 0.58f, 0f) * s),
            new RigLimb(LimbNames[UpperArmLeft], Spine, new Vector3(-0.22f, 0.48f, 0f) * s),
            new RigLimb(LimbNames[ForearmLeft], UpperArmLeft, new Vector3(0f, -0.3f, 0f) * s),
            new RigLimb(LimbNames[UpperArmRight], Spine, new Vector3(0.22f, 0.48f, 0f) * s),
            new RigLimb(LimbNames[ForearmRight], UpperArmRight, new Vector3(0f, -0.3f, 0f) * s),
            new RigLimb(LimbNames[ThighLeft], Hips, new Vector3(-0.1f, -0.05f, 0f) * s),
            new RigLimb(LimbNames[ShinLeft], ThighLeft, new Vector3(0f, -0.45f, 0f) * s),
            new RigLimb(LimbNames[ThighRight], Hips, new Vector3(0.1f, -0.05f, 0f) * s),
            new RigLimb(LimbNames[ShinRight], ThighRight, new Vector3(0f, -0.45f, 0f) * s));
    }
}
